namespace LooLine.Engine.Audio;

/// <summary>
/// Makes a clip's samples as they are played instead of holding them: a streaming
/// <see cref="AudioClip"/> asks it for each stretch a voice needs. Called on the main thread
/// from the mixer, so it must not allocate; any position may be asked for (a seek, a loop).
/// </summary>
public interface ISampleGenerator
{
    /// <summary>Samples in one pass of the sound, at <see cref="AudioMixer.SampleRate"/>.</summary>
    int Length { get; }

    /// <summary>Adds samples <paramref name="position"/> to <paramref name="position"/> + length - 1, times <paramref name="gain"/>, into <paramref name="destination"/>; the stretch never passes <see cref="Length"/>.</summary>
    void Mix(int position, Span<float> destination, float gain);
}
