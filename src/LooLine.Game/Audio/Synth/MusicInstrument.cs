namespace LooLine.Game.Audio.Synth;

/// <summary>One instrument of a tune: its kind, its harmonics (tones) or pitch (drums), envelope and level.</summary>
public sealed record MusicInstrument
{
    public required string Name { get; init; }
    public InstrumentKind Kind { get; init; }

    /// <summary>Amplitudes of the 1st, 2nd, … harmonics of a tone.</summary>
    public IReadOnlyList<float> Harmonics { get; init; } = new[] { 1f };

    public Envelope Envelope { get; init; }
    public float Gain { get; init; } = 1f;

    /// <summary>A drum's pitch in Hz (a kick's settles here).</summary>
    public float Pitch { get; init; } = 55f;
}
