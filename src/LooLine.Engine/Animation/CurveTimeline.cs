namespace LooLine.Engine.Animation;

/// <summary>A timeline of one or two numbers per key, blended linearly or held (stepped).</summary>
public abstract class CurveTimeline : Timeline
{
    private readonly List<float> _times = new();
    private readonly List<float> _values = new();
    private readonly List<KeyCurve> _curves = new();
    private readonly int _valuesPerKey;

    private protected CurveTimeline(AnimationClip clip, int valuesPerKey) : base(clip) => _valuesPerKey = valuesPerKey;

    /// <inheritdoc />
    public override int KeyCount => _times.Count;

    private protected void AddKey(float time, KeyCurve curve, float a, float b)
    {
        AcceptKeyTime(_times, time);
        _times.Add(time);
        _curves.Add(curve);
        _values.Add(a);
        if (_valuesPerKey > 1) _values.Add(b);
    }

    /// <summary>The values at <paramref name="time"/>; false before the first key.</summary>
    private protected bool TrySample(float time, out float a, out float b)
    {
        int i = KeyAtOrBefore(_times, time);
        if (i < 0)
        {
            a = b = 0f;
            return false;
        }
        int at = i * _valuesPerKey;
        a = _values[at];
        b = _valuesPerKey > 1 ? _values[at + 1] : 0f;
        if (i == _times.Count - 1 || _curves[i] == KeyCurve.Stepped) return true;

        float span = _times[i + 1] - _times[i];
        float t = span > 0f ? (time - _times[i]) / span : 1f;
        int next = at + _valuesPerKey;
        a += (_values[next] - a) * t;
        if (_valuesPerKey > 1) b += (_values[next + 1] - b) * t;
        return true;
    }
}
