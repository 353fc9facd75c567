using BenchmarkDotNet.Attributes;
using LooLine.Engine.Audio;
using LooLine.Engine.Runtime;
using LooLine.Game.Audio.Synth;
using LooLine.Game.Content.Levels;
using LooLine.Game.Core;
using LooLine.Game.Progress;
using LooLine.Game.Sound;

namespace LooLine.Benchmarks;

/// <summary>
/// The sound manager playing the shipped sounds: "Music2" streaming on the music channel, the
/// walk loop on the medium channel and eight effects asked for through the throttle, one a frame,
/// so about eight one-shots sound at once: one frame of the play scene without a level, and the
/// mixing alone with exactly eight one-shots; each drained by a host, allocating nothing.
/// </summary>
[MemoryDiagnoser]
public class SoundManagerBenchmarks
{
    private static readonly string[] Effects =
    [
        GameSounds.Coin, GameSounds.Star3, GameSounds.Combat, "Hit 3", "Hit 4", "Hit 5", GameSounds.Footstep, GameSounds.Button,
    ];

    private readonly short[] _host = new short[AudioMixer.RingFrames * AudioMixer.Channels];
    private GameRuntime _runtime = null!;
    private SoundManager _sound = null!;
    private AudioClip[] _clips = [];
    private string _data = "";
    private int _next;

    /// <summary>The play scene with the shipped clips made, the music at rest and the walk looping.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _data = Path.Combine(Path.GetTempPath(), "looline-bench", Guid.NewGuid().ToString("N"));
        _runtime = new GameRuntime(new GameRuntimeOptions { DataFolder = _data });
        var clips = new SynthClipSource(SynthClipSource.DefaultFolder(LevelLibrary.FindAssetsRoot()), _ => { });
        clips.Loading.Wait();
        _runtime.Globals.Set<IClipSource>(clips);
        using (_runtime.Enter()) GameBoot.Build(_runtime);
        _runtime.Step(1 / 60f);
        using (_runtime.Enter())
        {
            UserConfig.Instance.Music = true;
            UserConfig.Instance.Sound = true;
            _sound = SoundManager.instance ?? throw new InvalidOperationException("No sound manager.");
        }
        _runtime.Step(1 / 60f);
        _clips = Array.ConvertAll(Effects, name => _sound.GetCatchedAudioClip(name) ?? throw new InvalidOperationException($"No clip {name}."));
        _sound.PlayBGMusic(GameSounds.Music2, true, true);
        _sound.PlaySoundMedium(GameSounds.Walk[0], true, 1f);
        for (int i = 0; i < 90; i++) Frame();
        if (_sound.GetBGVol() != SoundManager.MusicVolume || !_sound.sound_medium.IsPlaying) throw new InvalidOperationException("The channels are not playing.");
    }

    /// <summary>Removes the data folder.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        _runtime.Dispose();
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    /// <summary>A 60 Hz frame with one more effect asked for; the host drains the sound.</summary>
    [Benchmark]
    public int Frame()
    {
        _sound.PlaySound(Effects[_next++ % Effects.Length]);
        _runtime.Step(1 / 60f);
        return _runtime.Audio.Read(_host);
    }

    /// <summary>The mixer's share of a frame: the tune, the walk loop and eight one-shots from their start, drained.</summary>
    [Benchmark]
    public int MixFrame()
    {
        var effects = _sound.sound;
        effects.Stop();
        foreach (var clip in _clips) effects.PlayOneShot(clip, 1f);
        _runtime.Audio.Update(1 / 60f);
        return _runtime.Audio.Read(_host);
    }
}
