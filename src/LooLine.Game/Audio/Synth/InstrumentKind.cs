namespace LooLine.Game.Audio.Synth;

/// <summary>How a tune's instrument makes its sound.</summary>
public enum InstrumentKind
{
    /// <summary>A pitched tone from a table of harmonics.</summary>
    Tone,

    /// <summary>A drum whose pitch falls fast from a knock to a thump.</summary>
    Kick,

    /// <summary>A hiss of bright noise.</summary>
    Hat,

    /// <summary>Noise over a short tone.</summary>
    Snare,
}
