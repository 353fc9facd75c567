namespace LooLine.Engine.Audio;

/// <summary>A clip that started sounding, and the real time (seconds since start) it did.</summary>
public readonly record struct StartedSound(string ClipName, float Time);
