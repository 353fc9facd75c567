using BenchmarkDotNet.Attributes;
using LooLine.Engine.Audio;
using LooLine.Engine.Runtime;
using LooLine.Game.Audio.Synth;
using LooLine.Game.Content.Levels;

namespace LooLine.Benchmarks;

/// <summary>
/// The synthesiser: rendering every clip and tune (on a worker at start-up), what starting that
/// costs the game thread before its first frame, and one mixer frame with the streaming tune.
/// </summary>
[MemoryDiagnoser]
public class SynthBenchmarks
{
    private readonly short[] _host = new short[AudioMixer.RingFrames * AudioMixer.Channels];
    private readonly string _folder = SynthClipSource.DefaultFolder(LevelLibrary.FindAssetsRoot());
    private readonly List<string> _copies = new();
    private GameRuntime _runtime = null!;
    private AudioSource _effects = null!;
    private SoundBank _bank = null!;
    private string _fresh = "";

    /// <summary>The shipped sounds, and three channels playing the streaming "Music2", "Walk1" and one-shots.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _bank = SoundBank.Load(_folder);
        Console.WriteLine($"// sounds: {_bank.Clips.Count} clips, {_bank.SampleBytes / 1048576.0:0.00} MB of samples held; tunes stream");
        _runtime = new GameRuntime();
        var obj = _runtime.CreateObject("SoundManager");
        var music = obj.AddComponent<AudioSource>();
        music.Clip = _bank.Clips["Musics/Music2"];
        music.Loop = true;
        music.Volume = 0.5f;
        music.Play();
        var medium = obj.AddComponent<AudioSource>();
        medium.Clip = _bank.Clips["Walk1"];
        medium.Loop = true;
        medium.Play();
        _effects = obj.AddComponent<AudioSource>();
        for (int i = 0; i < 8; i++) _effects.PlayOneShot(_bank.Clips["Coin"], 1f);
    }

    /// <summary>A copy of the sounds folder under a new name, so the start below renders afresh.</summary>
    [IterationSetup(Target = nameof(StartRenderingThenFirstFrame))]
    public void FreshFolder()
    {
        _fresh = Path.Combine(Path.GetTempPath(), "looline-bench", Guid.NewGuid().ToString("N"));
        _copies.Add(_fresh);
        Directory.CreateDirectory(Path.Combine(_fresh, SoundCatalog.MusicFolder));
        foreach (string file in Directory.GetFiles(_folder, "*.json", SearchOption.AllDirectories))
        {
            File.Copy(file, Path.Combine(_fresh, Path.GetRelativePath(_folder, file)));
        }
    }

    /// <summary>Removes the copies.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        foreach (string copy in _copies)
        {
            if (Directory.Exists(copy)) Directory.Delete(copy, recursive: true);
        }
    }

    /// <summary>Every recipe read and rendered, every tune read and levelled: the worker's whole job.</summary>
    [Benchmark]
    public int RenderAllClips() => SoundBank.Load(_folder).Clips.Count;

    /// <summary>What the game thread pays: starting the worker, then a frame that finds no clip yet and does not wait.</summary>
    [Benchmark]
    public bool StartRenderingThenFirstFrame()
    {
        var source = new SynthClipSource(_fresh, _ => { });
        bool found = source.Find("Coin") != null;
        _runtime.Step(1 / 60f);
        return found;
    }

    /// <summary>A 60 Hz frame: the streaming tune, a loop and eight one-shots, drained; must allocate nothing.</summary>
    [Benchmark]
    public int MixFrameWithStreamingMusic()
    {
        _effects.PlayOneShot(_bank.Clips["Coin"], 0.8f);
        _runtime.Audio.Update(1 / 60f);
        return _runtime.Audio.Read(_host);
    }
}
