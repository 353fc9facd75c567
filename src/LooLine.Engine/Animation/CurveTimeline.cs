namespace LooLine.Engine.Animation;

/// <summary>A timeline of a few numbers per key (an angle, a pair, a colour), blended linearly or held (stepped).</summary>
public abstract class CurveTimeline : Timeline
{
    private readonly List<float> _times = new();
    private readonly List<float> _values = new();
    private readonly List<KeyCurve> _curves = new();

    private protected CurveTimeline(AnimationClip clip, int valuesPerKey) : base(clip) => ValuesPerKey = valuesPerKey;

    /// <inheritdoc />
    public override int KeyCount => _times.Count;

    /// <summary>Numbers per key.</summary>
    private protected int ValuesPerKey { get; }

    private protected void AddKey(float time, KeyCurve curve, ReadOnlySpan<float> values)
    {
        AcceptKeyTime(_times, time);
        _times.Add(time);
        _curves.Add(curve);
        for (int i = 0; i < ValuesPerKey; i++) _values.Add(values[i]);
    }

    /// <summary>Fills <paramref name="values"/> with the values at <paramref name="time"/>; false before the first key.</summary>
    private protected bool TrySample(float time, Span<float> values)
    {
        int i = KeyAtOrBefore(_times, time);
        if (i < 0) return false;
        int n = ValuesPerKey;
        int at = i * n;
        for (int v = 0; v < n; v++) values[v] = _values[at + v];
        if (i == _times.Count - 1 || _curves[i] == KeyCurve.Stepped) return true;

        float span = _times[i + 1] - _times[i];
        float t = span > 0f ? (time - _times[i]) / span : 1f;
        for (int v = 0; v < n; v++) values[v] += (_values[at + n + v] - values[v]) * t;
        return true;
    }
}
