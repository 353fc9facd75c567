namespace LooLine.Game.Audio.Synth;

/// <summary>A layer's filter: its band, a cutoff that glides from <see cref="Cutoff"/> to <see cref="CutoffEnd"/> over the hold, and its resonance.</summary>
public sealed record LayerFilter(FilterKind Kind, float Cutoff, float CutoffEnd, float Q);
