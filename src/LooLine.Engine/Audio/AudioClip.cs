namespace LooLine.Engine.Audio;

/// <summary>A named sound: mono PCM samples in [-1, 1] at <see cref="AudioMixer.SampleRate"/>.</summary>
public sealed class AudioClip
{
    private readonly float[] _samples;

    private AudioClip(string name, float[] samples)
    {
        Name = name;
        _samples = samples;
    }

    /// <summary>The clip's asset name ("Coin", "Walk1").</summary>
    public string Name { get; }

    /// <summary>Number of samples.</summary>
    public int SampleCount => _samples.Length;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)_samples.Length / AudioMixer.SampleRate;

    /// <summary>The samples.</summary>
    public ReadOnlySpan<float> Samples => _samples;

    /// <summary>A clip holding a copy of <paramref name="samples"/>; values that are not finite become silence.</summary>
    public static AudioClip FromSamples(string name, ReadOnlySpan<float> samples)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var copy = samples.ToArray();
        for (int i = 0; i < copy.Length; i++)
        {
            if (!float.IsFinite(copy[i])) copy[i] = 0f;
        }
        return new AudioClip(name, copy);
    }

    /// <inheritdoc />
    public override string ToString() => Name;
}
