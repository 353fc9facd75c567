namespace LooLine.Engine.Audio;

/// <summary>
/// The software mixer. Once a frame it moves every enabled <see cref="AudioSource"/> on by the
/// frame's real seconds and renders their sum, times <see cref="MasterVolume"/>, as interleaved
/// 16-bit stereo into a ring the host drains with <see cref="Read"/>. Without a host the ring
/// overwrites its oldest samples, so time and sources advance the same with or without a device.
/// A short history of the sounds that started tells tests and run reports what sounded.
/// Main thread only: the host reads between frames.
/// </summary>
public sealed class AudioMixer
{
    /// <summary>Samples per second of clips and output.</summary>
    public const int SampleRate = 44100;

    /// <summary>Output channels (interleaved left, right).</summary>
    public const int Channels = 2;

    /// <summary>Output frames the ring holds (about a third of a second).</summary>
    public const int RingFrames = 16384;

    /// <summary>How many started sounds <see cref="RecentlyStarted"/> keeps.</summary>
    public const int HistoryLength = 64;

    private const int ChunkFrames = 1024;

    private readonly List<AudioSource> _sources = new();
    private readonly float[] _mix = new float[ChunkFrames];
    private readonly short[] _out = new short[ChunkFrames * Channels];
    private readonly SampleRing _ring = new(RingFrames * Channels);
    private readonly SoundHistory _history = new(HistoryLength);
    private double _seconds;
    private long _frames;
    private float _masterVolume = 1f;

    /// <summary>A mixer with no sources.</summary>
    public AudioMixer()
    {
    }

    /// <summary>Scale of the whole output, 0 to 1.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set => _masterVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sources enabled now.</summary>
    public int SourceCount => _sources.Count;

    /// <summary>Output samples (both channels counted) waiting for <see cref="Read"/>.</summary>
    public int Available => _ring.Count;

    /// <summary>The largest output amplitude (0 to 1) of the last frame; 0 means that frame was silent.</summary>
    public float LastFramePeak { get; private set; }

    /// <summary>The last <see cref="HistoryLength"/> sounds that started, oldest first.</summary>
    public IReadOnlyList<StartedSound> RecentlyStarted => _history;

    /// <summary>Moves pending output into <paramref name="destination"/> as interleaved stereo; returns the samples written (always whole frames).</summary>
    public int Read(Span<short> destination) => _ring.Read(destination[..(destination.Length & ~1)]);

    internal void Add(AudioSource source) => _sources.Add(source);

    internal void Remove(AudioSource source) => _sources.Remove(source);

    internal void NoteStarted(AudioClip clip, float time) => _history.Add(new StartedSound(clip.Name, time));

    /// <summary>Advances every source by <paramref name="seconds"/> of real time and renders that much output.</summary>
    internal void Update(float seconds)
    {
        LastFramePeak = 0f;
        if (!(seconds > 0f)) return;
        // Frames follow the running total, so rounding never drifts over many frames.
        _seconds += seconds;
        long target = (long)Math.Round(_seconds * SampleRate);
        int frames = (int)(target - _frames);
        _frames = target;

        // Only the newest ring-full can still be heard; older frames just pass.
        int skip = frames - RingFrames;
        if (skip > 0)
        {
            for (int i = 0; i < _sources.Count; i++) _sources[i].Skip(skip);
            frames = RingFrames;
        }
        while (frames > 0)
        {
            int n = Math.Min(frames, ChunkFrames);
            RenderChunk(n);
            frames -= n;
        }
    }

    private void RenderChunk(int frames)
    {
        var mix = _mix.AsSpan(0, frames);
        mix.Clear();
        for (int i = 0; i < _sources.Count; i++) _sources[i].Render(mix);
        float peak = LastFramePeak;
        var output = _out.AsSpan(0, frames * Channels);
        for (int i = 0; i < frames; i++)
        {
            float v = Math.Clamp(mix[i] * _masterVolume, -1f, 1f);
            peak = Math.Max(peak, Math.Abs(v));
            short s = (short)(v * short.MaxValue);
            output[2 * i] = s;
            output[2 * i + 1] = s;
        }
        LastFramePeak = peak;
        _ring.Write(output);
    }
}
