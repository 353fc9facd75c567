using System.Collections.Concurrent;
using LooLine.Engine.Audio;
using LooLine.Game.Sound;

namespace LooLine.Game.Audio.Synth;

/// <summary>
/// The game's clips, rendered from their recipes on a worker thread once asked for (the loading
/// screen's wait asks, or the first lookup), so start-up and the first frame never wait for sound
/// nor share the machine with its rendering. Until the worker is done every lookup
/// finds nothing, which the sound manager treats as a clip it lacks: silence, not a wait.
/// Lookups and the log belong to the main thread; the worker only hands back its result.
/// The rendered clips never change, so every runtime of the process shares one rendering of a folder.
/// </summary>
public sealed class SynthClipSource : IClipSource
{
    private static readonly ConcurrentDictionary<string, Lazy<Task<SoundBank>>> Rendered = new(StringComparer.Ordinal);

    private readonly Lazy<Task<SoundBank>> _loading;
    private readonly Action<string> _log;
    private SoundBank? _bank;

    /// <summary>A source of the recipes in <paramref name="folder"/>; refusals are written to <paramref name="log"/> on the main thread once known.</summary>
    public SynthClipSource(string folder, Action<string> log)
    {
        ArgumentNullException.ThrowIfNull(folder);
        _log = log ?? throw new ArgumentNullException(nameof(log));
        _loading = Rendered.GetOrAdd(Path.GetFullPath(folder), f => new Lazy<Task<SoundBank>>(() => Task.Run(() => SoundBank.Load(f))));
    }

    /// <summary>The assets' sounds folder.</summary>
    public static string DefaultFolder(string assetsRoot) => Path.Combine(assetsRoot, "Sounds");

    /// <inheritdoc />
    public void Prepare() => _ = _loading.Value;

    /// <summary>True once the clips are ready.</summary>
    public bool IsReady => Bank != null;

    /// <summary>The worker's task, for a caller that may wait (an export, a test); the game never does.</summary>
    public Task Loading => _loading.Value;

    /// <summary>
    /// Blocks until the clips are made or <paramref name="timeout"/> passes; true when they are.
    /// Only for a host with no player waiting (headless runs, so they sound the same every time).
    /// </summary>
    public bool WaitUntilMade(TimeSpan timeout)
    {
        // WhenAny never throws: a failed rendering is reported by the first lookup, as in play.
        var loading = _loading.Value;
        Task.WhenAny(loading, Task.Delay(timeout)).Wait();
        return loading.IsCompleted;
    }

    /// <summary>The clip named <paramref name="name"/> ("Coin", "Musics/Music2"), or null while rendering or when there is none.</summary>
    public AudioClip? Find(string name) => Bank is { } bank && bank.Clips.TryGetValue(name, out var clip) ? clip : null;

    /// <summary>Memory of the held samples, in bytes; 0 until ready.</summary>
    public long SampleBytes => Bank?.SampleBytes ?? 0;

    private SoundBank? Bank
    {
        get
        {
            if (_bank != null) return _bank;
            var loading = _loading.Value;
            if (!loading.IsCompleted) return null;
            if (loading.IsCompletedSuccessfully)
            {
                _bank = loading.Result;
                foreach (string problem in _bank.Problems) _log(problem);
            }
            else
            {
                _bank = new SoundBank(new Dictionary<string, AudioClip>(), []);
                _log($"the sounds could not be made, the game plays silent: {loading.Exception?.GetBaseException().Message}");
            }
            return _bank;
        }
    }
}
