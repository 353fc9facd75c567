namespace LooLine.Game.Audio.Synth;

/// <summary>A checked tune: its instruments and every note, sorted by start, over one pass of <see cref="Length"/> samples.</summary>
public sealed record MusicScore
{
    public required string Name { get; init; }
    public float Tempo { get; init; }

    /// <summary>Samples in one pass; the tune loops after it.</summary>
    public int Length { get; init; }

    /// <summary>Loudness the tune is brought to, in dBFS RMS.</summary>
    public float Rms { get; init; } = ClipFigures.MusicRms;

    public required IReadOnlyList<MusicInstrument> Instruments { get; init; }
    public required IReadOnlyList<ScoreNote> Notes { get; init; }
}
