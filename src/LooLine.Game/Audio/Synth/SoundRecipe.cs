namespace LooLine.Game.Audio.Synth;

/// <summary>A checked sound recipe: what the synthesiser renders into one effect clip.</summary>
public sealed record SoundRecipe
{
    /// <summary>The clip's name ("Coin", "Hit 3").</summary>
    public required string Name { get; init; }

    /// <summary>Seconds of the clip (of one pass, for a loop).</summary>
    public float Length { get; init; }

    /// <summary>A loop: what spills past the end is folded back onto the start, so the seam joins.</summary>
    public bool Loop { get; init; }

    /// <summary>Loudness the clip is brought to, in dBFS RMS over its sounding part.</summary>
    public float Rms { get; init; } = -18f;

    /// <summary>Seed of the noise and the repeats' variations.</summary>
    public int Seed { get; init; }

    public required IReadOnlyList<SoundLayer> Layers { get; init; }
}
