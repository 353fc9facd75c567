namespace LooLine.Game.Audio.Synth;

/// <summary>
/// One voice of a sound recipe: an oscillator or noise, shaped by an envelope, optionally swept
/// in pitch, filtered, frequency-modulated and repeated.
/// </summary>
public sealed record SoundLayer
{
    public Waveform Wave { get; init; }

    /// <summary>Pitch at the start, in Hz (unused by noise).</summary>
    public float Freq { get; init; } = 440f;

    /// <summary>Pitch reached when the hold ends (an exponential glide); equal to <see cref="Freq"/> for none.</summary>
    public float FreqEnd { get; init; } = 440f;

    /// <summary>Seconds into the clip the layer starts.</summary>
    public float Start { get; init; }

    /// <summary>Seconds the note is held before it releases.</summary>
    public float Hold { get; init; }

    public Envelope Envelope { get; init; }

    /// <summary>Level of the layer before the clip is brought to its loudness.</summary>
    public float Gain { get; init; } = 1f;

    public LayerFilter? Filter { get; init; }

    /// <summary>Frequency of the modulator as a multiple of the pitch (0 for none).</summary>
    public float FmRatio { get; init; }

    /// <summary>Depth of the modulation, in radians of phase.</summary>
    public float FmIndex { get; init; }

    /// <summary>Vibrato (or, on noise, a flutter of the filter) in Hz.</summary>
    public float VibratoRate { get; init; }

    /// <summary>Vibrato depth as a fraction of the pitch.</summary>
    public float VibratoDepth { get; init; }

    /// <summary>How many times the layer plays.</summary>
    public int Count { get; init; } = 1;

    /// <summary>Seconds between repeats.</summary>
    public float Every { get; init; }

    /// <summary>Largest random pitch change of a repeat, in cents either way.</summary>
    public float Detune { get; init; }

    /// <summary>Largest random drop of a repeat's level, as a fraction.</summary>
    public float GainJitter { get; init; }

    /// <summary>Seconds from the layer's first start to the end of its last release.</summary>
    public float End => Start + (Count - 1) * Every + Envelope.Span(Hold);
}
