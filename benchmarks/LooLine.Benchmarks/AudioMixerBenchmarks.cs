using BenchmarkDotNet.Attributes;
using LooLine.Engine.Audio;
using LooLine.Engine.Runtime;

namespace LooLine.Benchmarks;

/// <summary>One frame of mixing with music, a medium loop and overlapping one-shots; must allocate nothing.</summary>
[MemoryDiagnoser]
public class AudioMixerBenchmarks
{
    private readonly short[] _host = new short[AudioMixer.RingFrames * AudioMixer.Channels];
    private GameRuntime _runtime = null!;
    private AudioSource _effects = null!;
    private AudioClip _coin = null!;

    /// <summary>Three channels as the game sets them up.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _runtime = new GameRuntime();
        _coin = Tone("Coin", 0.3f);
        var obj = _runtime.CreateObject("SoundManager");
        var music = obj.AddComponent<AudioSource>();
        music.Clip = Tone("Music2", 4f);
        music.Loop = true;
        music.Volume = 0.5f;
        music.Play();
        var medium = obj.AddComponent<AudioSource>();
        medium.Clip = Tone("Walk1", 1f);
        medium.Loop = true;
        medium.Play();
        _effects = obj.AddComponent<AudioSource>();
        for (int i = 0; i < 4; i++) _effects.PlayOneShot(_coin, 1f); // the one-shot list reaches its working size
    }

    /// <summary>A 60 Hz frame drained by a host, with a fresh one-shot every frame.</summary>
    [Benchmark]
    public int MixFrame()
    {
        _effects.PlayOneShot(_coin, 0.8f);
        _runtime.Audio.Update(1 / 60f);
        return _runtime.Audio.Read(_host);
    }

    private static AudioClip Tone(string name, float seconds)
    {
        var samples = new float[(int)(seconds * AudioMixer.SampleRate)];
        for (int i = 0; i < samples.Length; i++) samples[i] = 0.2f * MathF.Sin(i * 0.05f);
        return AudioClip.FromSamples(name, samples);
    }
}
