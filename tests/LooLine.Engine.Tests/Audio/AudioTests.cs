/*
 * Plays generated clips through an AudioSource and checks the source's state and the samples the
 * runtime's mixer puts out. Fixture gives each test a fresh runtime with one speaker, and sound
 * advances only when Step is called, so results do not depend on the clock. One step of 1/60 s
 * yields 735 sample frames, and the expected values below are worked out from that.
 */
using LooLine.Engine.Audio;
using LooLine.Engine.Runtime;

namespace LooLine.Engine.Tests.Audio;

public sealed class AudioTests
{
    private const float Frame = 1 / 60f;

    /// <summary>A clip holding one value throughout, so the output level is easy to predict.</summary>
    private static AudioClip Level(string name, float seconds, float value = 0.5f)
    {
        // The sample count is seconds times the rate, truncated: at 735 frames per 1/60 s, half a
        // second is 22050 samples.
        var samples = new float[(int)(seconds * AudioMixer.SampleRate)];
        Array.Fill(samples, value);
        return AudioClip.FromSamples(name, samples);
    }

    private static (GameRuntime Runtime, AudioSource Source) Fixture()
    {
        var rt = new GameRuntime();
        return (rt, rt.CreateObject("speaker").AddComponent<AudioSource>());
    }

    private static void Steps(GameRuntime rt, int n)
    {
        for (int i = 0; i < n; i++) rt.Step(Frame);
    }

    [Theory]
    [InlineData(false, false)] // main clip, once
    [InlineData(false, true)] // one-shot
    [InlineData(true, false)] // main clip, looping
    public void A_half_second_clip_plays_for_half_a_second_of_frames_unless_it_loops(bool loop, bool oneShot)
    {
        var (rt, source) = Fixture();
        var clip = Level("Coin", 0.5f);
        source.Loop = loop;
        if (oneShot) source.PlayOneShot(clip, 1f);
        else
        {
            source.Clip = clip;
            source.Play();
        }

        // The clip lasts 30 steps of 735 samples, so after 29 one step's worth is left and the
        // 30th uses it up.
        Steps(rt, 29);
        Assert.True(source.IsPlaying);
        Steps(rt, 1);
        Assert.Equal(loop, source.IsPlaying);
        Steps(rt, 100);
        Assert.Equal(loop, source.IsPlaying);
        // 130 steps have run by now. Four loops of 30 take 120, which leaves 10 steps, or about
        // 0.167 s into the clip.
        if (loop) Assert.Equal(130 % 30 / 60f, source.Time, 3);
    }

    [Fact]
    public void A_paused_source_holds_its_place_and_resumes_from_it()
    {
        var (rt, source) = Fixture();
        source.Clip = Level("Walk1", 0.5f);
        source.Play();
        Steps(rt, 10);
        source.Pause();
        // Longer than the whole clip, so a source that kept moving while paused would have reached
        // the end.
        Steps(rt, 60);
        Assert.False(source.IsPlaying);
        Assert.Equal(10 / 60f, source.Time, 3);
        Assert.Equal(0f, rt.Audio.LastFramePeak);

        source.UnPause();
        // With the 10 steps before the pause this makes 29 of 30, so exactly one more step must
        // end the clip.
        Steps(rt, 19);
        Assert.True(source.IsPlaying);
        Steps(rt, 1);
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// Expected is 0.5, the clip's own level, times the other three factors: the fourth row is 0.5
    /// to the fourth power, 0.0625. The last row would reach 2 and is held at 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 0.5f)]
    [InlineData(0.5f, 1f, 1f, 0.25f)]
    [InlineData(1f, 0.5f, 1f, 0.25f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.0625f)]
    [InlineData(1f, 4f, 1f, 1f)] // clipped, never wrapped
    public void Output_level_is_clip_times_source_volume_times_scale_times_master(float volume, float scale, float master, float expected)
    {
        var (rt, source) = Fixture();
        source.Volume = volume;
        rt.Audio.MasterVolume = master;
        source.PlayOneShot(Level("Hint", 1f), scale);
        rt.Step(Frame);

        var output = new short[4096];
        int n = rt.Audio.Read(output);
        // Read returns the number of shorts, not of frames, hence the factor for channels.
        Assert.Equal(735 * AudioMixer.Channels, n);
        Assert.All(output[..n], s => Assert.InRange(s / 32767f, expected - 0.001f, expected + 0.001f));
    }

    [Fact]
    public void One_shots_overlap_and_add_up()
    {
        var (rt, source) = Fixture();
        source.PlayOneShot(Level("Coin", 0.5f, 0.2f), 1f);
        source.PlayOneShot(Level("Coin", 0.5f, 0.2f), 1f);
        rt.Step(Frame);
        Assert.Equal(0.4f, rt.Audio.LastFramePeak, 3);
    }

    [Fact]
    public void The_output_sounds_while_a_clip_plays_then_falls_silent_and_read_drains_it()
    {
        var (rt, source) = Fixture();
        source.PlayOneShot(Level("Win", 0.1f), 1f);
        // Room for the full ring, so a single Read can empty it.
        var buffer = new short[AudioMixer.RingFrames * AudioMixer.Channels];

        rt.Step(Frame);
        int n = rt.Audio.Read(buffer);
        Assert.Contains(buffer[..n], s => s != 0);
        Assert.Equal(0, rt.Audio.Read(buffer)); // drained

        // The clip lasts six steps, so these run well past its end.
        Steps(rt, 10);
        Assert.False(source.IsPlaying);
        // Throws away what is queued, including the clip's tail, so that the next read holds one
        // silent frame only. Silence is still written: the count stays at 735 frames.
        rt.Audio.Read(buffer);
        rt.Step(Frame);
        n = rt.Audio.Read(buffer);
        Assert.Equal(735 * AudioMixer.Channels, n);
        Assert.All(buffer[..n], s => Assert.Equal(0, s));
    }

    [Fact]
    public void Without_a_host_the_ring_keeps_only_the_newest_samples()
    {
        var (rt, source) = Fixture();
        source.Clip = Level("Music1", 2f);
        source.Play();
        Steps(rt, 60);
        // A second of sound was mixed and never read; the queue stops growing at the ring's size,
        // while the source's position moves on regardless.
        Assert.Equal(AudioMixer.RingFrames * AudioMixer.Channels, rt.Audio.Available);
        Assert.True(source.IsPlaying);
        Assert.Equal(1f, source.Time, 2);
    }

    [Fact]
    public void Switching_a_source_off_stops_it_and_a_source_that_is_off_plays_nothing()
    {
        var (rt, source) = Fixture();
        source.Clip = Level("Drawing1", 1f);
        source.Loop = true;
        source.Play();
        Assert.Equal(1, rt.Audio.SourceCount);

        source.SceneObject.SetActive(false);
        // Takes effect at once, with no step in between, and the mixer drops the source from its
        // count.
        Assert.False(source.IsPlaying);
        Assert.Equal(0, rt.Audio.SourceCount);
        source.Play();
        source.PlayOneShot(Level("Coin", 0.5f), 1f);
        rt.Step(Frame);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, rt.Audio.LastFramePeak);
        // Only the first Play is in the history: the two calls made while the source was off left
        // no entry.
        Assert.Single(rt.Audio.RecentlyStarted);
    }

    [Fact]
    public void Recently_started_keeps_the_last_sounds_with_the_real_time_they_started()
    {
        var (rt, source) = Fixture();
        var coin = Level("Coin", 0.1f);
        source.PlayOneShot(Level("Star3", 0.1f), 1f);
        rt.Step(Frame);
        rt.Time.TimeScale = 0f; // real time, not game time
        rt.Step(Frame);
        source.PlayOneShot(coin, 1f);
        // Two steps of real time passed before the coin, although the second ran with game time
        // stopped.
        Assert.Equal(new[] { new StartedSound("Star3", 0f), new StartedSound("Coin", 2 * Frame) }, rt.Audio.RecentlyStarted);

        // Enough to overflow the history, which drops its oldest entries and keeps the newest
        // last.
        for (int i = 0; i < 100; i++) source.PlayOneShot(coin, 1f);
        Assert.Equal(AudioMixer.HistoryLength, rt.Audio.RecentlyStarted.Count);
        Assert.Equal("Coin", rt.Audio.RecentlyStarted[^1].ClipName);
    }
}
