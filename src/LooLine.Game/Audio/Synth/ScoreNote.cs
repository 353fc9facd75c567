namespace LooLine.Game.Audio.Synth;

/// <summary>One note of a tune, in samples from the tune's start.</summary>
public readonly record struct ScoreNote(int Start, int Hold, float Frequency, float Gain, int Instrument);
