/*
 * Checks streaming clips, which ask an ISampleGenerator for samples as they play instead of
 * holding them. The Ramp generator makes each output value reveal its clip position, so a wrong
 * offset or a bad wrap shows up.
 */
using LooLine.Engine.Audio;
using LooLine.Engine.Runtime;

namespace LooLine.Engine.Tests.Audio;

public sealed class StreamingClipTests
{
    /// <summary>Sample n is (n mod 100) / 400: any stretch of the output tells where in the clip it came from.</summary>
    private sealed class Ramp(int length) : ISampleGenerator
    {
        public int Calls;

        public int Length => length;

        public void Mix(int position, Span<float> destination, float gain)
        {
            Calls++;
            // A request may not cross the clip's end, so the caller has to split a wrap into two
            // calls.
            Assert.True(position + destination.Length <= length, "asked past the end");
            // Adds to the destination, so sound already mixed there is kept.
            for (int i = 0; i < destination.Length; i++) destination[i] += (position + i) % 100 / 400f * gain;
        }
    }

    [Fact]
    public void A_looping_streaming_clip_is_pulled_from_its_generator_and_wraps_at_its_length()
    {
        var rt = new GameRuntime();
        var source = rt.CreateObject("music").AddComponent<AudioSource>();
        var ramp = new Ramp(1000);
        source.Clip = AudioClip.Streaming("Musics/Test", ramp);
        source.Loop = true;
        source.Play();

        rt.Step(1 / 60f); // 735 frames
        rt.Step(1 / 60f); // 735 more: past the end of the 1000-sample clip, so it wraps

        var output = new short[rt.Audio.Available];
        rt.Audio.Read(output);
        Assert.Equal(1470 * 2, output.Length);
        for (int n = 0; n < 1470; n++)
        {
            // For example n = 1234 wraps to 234, which gives 34 / 400 = 0.085.
            float expected = n % 1000 % 100 / 400f;
            // Index 2 * n picks the first channel of each frame.
            Assert.Equal(expected * short.MaxValue, output[2 * n], 1.0);
        }
        Assert.True(source.IsPlaying);
        // 1470 samples played less 1000 for the finished loop.
        Assert.Equal(470 / (float)AudioMixer.SampleRate, source.Time, 5);
        // One call for the first step, then at least two for the second: 265 samples up to the end
        // and 470 after the wrap.
        Assert.True(ramp.Calls >= 3);
    }

    [Fact]
    public void A_streaming_clip_holds_no_samples_and_says_so()
    {
        var clip = AudioClip.Streaming("Musics/Test", new Ramp(44100 * 60));

        Assert.True(clip.IsStreaming);
        Assert.Equal(60f, clip.Length, 3);
        Assert.Equal(0, clip.SampleBytes);
        Assert.Throws<InvalidOperationException>(() => clip.Samples.Length);
    }
}
