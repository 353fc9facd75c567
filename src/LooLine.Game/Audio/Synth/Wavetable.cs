namespace LooLine.Game.Audio.Synth;

/// <summary>One period of a tone built from its harmonics, peak 1, read with linear interpolation; cheaper than summing sines per sample.</summary>
internal sealed class Wavetable
{
    private const int Size = 2048;
    private readonly float[] _table = new float[Size + 1];

    public Wavetable(IReadOnlyList<float> harmonics)
    {
        for (int i = 0; i < Size; i++)
        {
            double x = 2 * Math.PI * i / Size;
            double v = 0;
            for (int h = 0; h < harmonics.Count; h++) v += harmonics[h] * Math.Sin((h + 1) * x);
            _table[i] = (float)v;
        }
        float peak = 0f;
        for (int i = 0; i < Size; i++) peak = Math.Max(peak, Math.Abs(_table[i]));
        if (peak > 0f)
        {
            for (int i = 0; i < Size; i++) _table[i] /= peak;
        }
        _table[Size] = _table[0];
    }

    /// <summary>The value at <paramref name="phase"/>, a fraction of a period in [0, 1).</summary>
    public float AtPhase(float phase)
    {
        float p = phase * Size;
        int i = Math.Min((int)p, Size - 1);
        float f = p - i;
        return _table[i] + (_table[i + 1] - _table[i]) * f;
    }
}
