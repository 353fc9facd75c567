namespace LooLine.Game.Audio.Synth;

/// <summary>
/// A two-pole filter in the trapezoidal state-variable form: it stays stable while its cutoff
/// moves every sample, which sweeps (a whoosh, a rising zip) need.
/// </summary>
internal struct StateVariableFilter(FilterKind kind, float q)
{
    private readonly float _k = 1f / q;
    private float _ic1;
    private float _ic2;

    public float Process(float input, float cutoff, int sampleRate)
    {
        float g = MathF.Tan(MathF.PI * Math.Clamp(cutoff, 10f, 0.45f * sampleRate) / sampleRate);
        float a1 = 1f / (1f + g * (g + _k));
        float a2 = g * a1;
        float a3 = g * a2;
        float v3 = input - _ic2;
        float v1 = a1 * _ic1 + a2 * v3;
        float v2 = _ic2 + a2 * _ic1 + a3 * v3;
        _ic1 = 2f * v1 - _ic1;
        _ic2 = 2f * v2 - _ic2;
        return kind switch
        {
            FilterKind.Lowpass => v2,
            FilterKind.Highpass => input - _k * v1 - v2,
            _ => v1,
        };
    }
}
