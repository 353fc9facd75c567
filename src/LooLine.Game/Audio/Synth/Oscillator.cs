namespace LooLine.Game.Audio.Synth;

/// <summary>One period of each waveform, at a phase in [0, 1).</summary>
internal static class Oscillator
{
    public static float At(Waveform wave, double phase) => wave switch
    {
        Waveform.Sine => MathF.Sin((float)(phase * 2 * Math.PI)),
        Waveform.Triangle => (float)(phase < 0.5 ? 4 * phase - 1 : 3 - 4 * phase),
        Waveform.Square => phase < 0.5 ? 1f : -1f,
        Waveform.Saw => (float)(2 * phase - 1),
        _ => 0f,
    };
}
