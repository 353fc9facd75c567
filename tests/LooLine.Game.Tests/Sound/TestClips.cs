using LooLine.Engine.Audio;
using LooLine.Game.Audio.Synth;
using LooLine.Game.Sound;

namespace LooLine.Game.Tests.Sound;

/// <summary>
/// Every clip the game names, each a short steady level of its own, so the mixer's peak tells
/// which clip sounds and how loud; tracks are longer and louder. Ready at once unless told not to.
/// </summary>
internal sealed class TestClips : IClipSource
{
    /// <summary>Length of a track in seconds.</summary>
    public const float TrackSeconds = 3f;

    /// <summary>Level of both tracks.</summary>
    public const float TrackLevel = 0.4f;

    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);

    public TestClips(bool ready = true)
    {
        IsReady = ready;
        var names = SoundCatalog.Effects;
        for (int i = 0; i < names.Count; i++) Add(names[i], 0.25f, 0.02f + 0.005f * i);
        Add(GameSounds.MusicFolder + GameSounds.Music1, TrackSeconds, TrackLevel);
        Add(GameSounds.MusicFolder + GameSounds.Music2, TrackSeconds, TrackLevel);
    }

    public bool IsReady { get; set; }

    /// <summary>How many times the game asked for the clips to be made.</summary>
    public int Prepared { get; private set; }

    public void Prepare() => Prepared++;

    public AudioClip? Find(string name) => IsReady && _clips.TryGetValue(name, out var clip) ? clip : null;

    /// <summary>The steady level of clip <paramref name="name"/>.</summary>
    public float LevelOf(string name) => _clips[name].Samples[0];

    private void Add(string name, float seconds, float level)
    {
        var samples = new float[(int)(seconds * AudioMixer.SampleRate)];
        Array.Fill(samples, level);
        _clips.Add(name, AudioClip.FromSamples(name, samples));
    }
}
