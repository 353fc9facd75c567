namespace LooLine.Engine.Audio;

/// <summary>Placeholder until audio lands.</summary>
public sealed class AudioMixer
{
    internal void Update(float seconds) => _ = seconds;
}
