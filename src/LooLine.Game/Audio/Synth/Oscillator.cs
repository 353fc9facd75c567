namespace LooLine.Game.Audio.Synth;

/// <summary>
/// One period of each waveform, at a phase in [0, 1). The square and the saw have their jumps
/// smoothed over one sample (polyBLEP), so high notes do not fold back as inharmonic grit.
/// </summary>
internal static class Oscillator
{
    /// <summary>The value at <paramref name="phase"/> for a pitch of <paramref name="step"/> periods per sample.</summary>
    public static float At(Waveform wave, double phase, double step) => wave switch
    {
        Waveform.Sine => MathF.Sin((float)(phase * 2 * Math.PI)),
        Waveform.Triangle => (float)(phase < 0.5 ? 4 * phase - 1 : 3 - 4 * phase),
        Waveform.Square => (float)((phase < 0.5 ? 1 : -1) + Blep(phase, step) - Blep((phase + 0.5) % 1, step)),
        Waveform.Saw => (float)(2 * phase - 1 - Blep(phase, step)),
        _ => 0f,
    };

    // The correction near a jump of 2 at phase 0: a polynomial step instead of a sudden one.
    private static double Blep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
