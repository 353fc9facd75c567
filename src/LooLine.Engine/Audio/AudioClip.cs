namespace LooLine.Engine.Audio;

/// <summary>
/// A named sound: mono PCM samples in [-1, 1] at <see cref="AudioMixer.SampleRate"/>, either held
/// whole or made as they play by an <see cref="ISampleGenerator"/> (long music costs no memory).
/// </summary>
public sealed class AudioClip
{
    private readonly float[] _samples;
    private readonly ISampleGenerator? _generator;

    private AudioClip(string name, float[] samples, ISampleGenerator? generator)
    {
        Name = name;
        _samples = samples;
        _generator = generator;
    }

    /// <summary>The clip's asset name ("Coin", "Walk1").</summary>
    public string Name { get; }

    /// <summary>Number of samples.</summary>
    public int SampleCount => _generator?.Length ?? _samples.Length;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)SampleCount / AudioMixer.SampleRate;

    /// <summary>True when a generator makes the samples as they play.</summary>
    public bool IsStreaming => _generator != null;

    /// <summary>The samples held; a streaming clip holds none.</summary>
    public ReadOnlySpan<float> Samples => _generator == null ? _samples : throw new InvalidOperationException($"{Name} is made as it plays; it holds no samples");

    /// <summary>Memory the clip's samples take, in bytes.</summary>
    public long SampleBytes => (long)_samples.Length * sizeof(float);

    /// <summary>Adds samples from <paramref name="position"/> on, times <paramref name="gain"/>, into <paramref name="destination"/> (which must end within the clip).</summary>
    public void Mix(int position, Span<float> destination, float gain)
    {
        if (_generator != null)
        {
            _generator.Mix(position, destination, gain);
            return;
        }
        var src = _samples.AsSpan(position, destination.Length);
        for (int i = 0; i < src.Length; i++) destination[i] += src[i] * gain;
    }

    /// <summary>A clip holding a copy of <paramref name="samples"/>; values that are not finite become silence.</summary>
    public static AudioClip FromSamples(string name, ReadOnlySpan<float> samples)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var copy = samples.ToArray();
        for (int i = 0; i < copy.Length; i++)
        {
            if (!float.IsFinite(copy[i])) copy[i] = 0f;
        }
        return new AudioClip(name, copy, null);
    }

    /// <summary>A clip whose samples <paramref name="generator"/> makes as they play.</summary>
    public static AudioClip Streaming(string name, ISampleGenerator generator)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(generator);
        ArgumentOutOfRangeException.ThrowIfNegative(generator.Length);
        return new AudioClip(name, Array.Empty<float>(), generator);
    }

    /// <inheritdoc />
    public override string ToString() => Name;
}
