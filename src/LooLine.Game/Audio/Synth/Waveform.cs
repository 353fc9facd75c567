namespace LooLine.Game.Audio.Synth;

/// <summary>The shape of an oscillator; noise ignores the pitch.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
    Noise,
}
