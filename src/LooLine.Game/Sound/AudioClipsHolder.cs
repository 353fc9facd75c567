using LooLine.Engine.Audio;
using LooLine.Engine.Scene;

namespace LooLine.Game.Sound;

/// <summary>
/// The effect clips, by name. Its list names the clips it keeps; it takes them from the
/// runtime's <see cref="IClipSource"/> when it starts, or as soon as the source has them, since
/// clips are made off the game thread. Until then, and for a name it lacks, a lookup finds none.
/// </summary>
public class AudioClipsHolder : Component
{
    private IClipSource? _source;
    private bool _filled;

    /// <summary>The names of the clips to keep, in order; each must be unique.</summary>
    public List<string> soundList = new();

    /// <summary>The clips kept, by name.</summary>
    public readonly Dictionary<string, AudioClip> audioPool = new(StringComparer.Ordinal);

    /// <summary>True once the clips have been taken from the source.</summary>
    public bool IsFilled => _filled;

    /// <inheritdoc />
    protected override void OnStarted()
    {
        _source = Runtime.Globals.Get<IClipSource>();
        Fill();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (!_filled) Fill();
    }

    /// <summary>The clip named <paramref name="name"/>, or null.</summary>
    public AudioClip? TryGetAudioClip(string name) => name != null && audioPool.TryGetValue(name, out var clip) ? clip : null;

    private void Fill()
    {
        if (_source is not { IsReady: true }) return;
        _filled = true;
        foreach (string name in soundList)
        {
            var clip = _source.Find(name);
            if (clip == null)
            {
                Runtime.Log.Warning($"The sound '{name}' was not made; it stays silent.");
                continue;
            }
            if (!audioPool.TryAdd(name, clip)) Runtime.Log.Warning($"The sound '{name}' is listed twice; the first is kept.");
        }
    }
}
