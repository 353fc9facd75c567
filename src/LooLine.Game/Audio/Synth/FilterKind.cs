namespace LooLine.Game.Audio.Synth;

/// <summary>Which band a filter lets through.</summary>
public enum FilterKind
{
    Lowpass,
    Highpass,
    Bandpass,
}
