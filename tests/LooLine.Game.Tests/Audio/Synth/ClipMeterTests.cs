/*
 * Checks the figures ClipMeter takes from samples against values worked out by hand.
 * ClipMeter.Measure reads a whole clip at once, while an instance is fed through Add and asked for
 * Figures. The last test holds both ways to equal results.
 */
using LooLine.Game.Audio.Synth;

namespace LooLine.Game.Tests.Audio.Synth;

public sealed class ClipMeterTests
{
    private static float[] Sine(int count, float amplitude, float offset = 0f) =>
        Enumerable.Range(0, count).Select(i => offset + amplitude * MathF.Sin(2 * MathF.PI * 441 * i / 44100f)).ToArray();

    [Fact]
    public void A_sine_measures_its_peak_loudness_and_offset()
    {
        // The sine swings from -0.49 to 0.51, so the peak is 0.51 and the mean square 0.5²/2 +
        // 0.01² = 0.1251. Its 441 whole cycles cancel out, leaving the 0.01 offset as the mean: 1
        // percent.
        var figures = ClipMeter.Measure(Sine(44100, 0.5f, 0.01f));

        Assert.Equal(20 * MathF.Log10(0.51f), figures.PeakDb, 2);
        Assert.Equal(20 * MathF.Log10(MathF.Sqrt(0.125f + 0.0001f)), figures.RmsDb, 2);
        Assert.Equal(1f, figures.DcPercent, 2);
        Assert.Equal(1f, figures.Seconds, 3);
        Assert.Contains(figures.Problems(music: false, loop: false), p => p.StartsWith("DC offset", StringComparison.Ordinal));
    }

    [Fact]
    public void Silence_around_a_sound_does_not_lower_its_loudness()
    {
        var tone = Sine(4410, 0.1f);
        var padded = new float[44100];
        // The tone starts on a whole multiple of the window, so its samples group as they do
        // unpadded.
        tone.CopyTo(padded, 45 * ClipMeter.Window);

        Assert.Equal(ClipMeter.Measure(tone).RmsDb, ClipMeter.Measure(padded).RmsDb, 2);
    }

    [Theory]
    [InlineData(new[] { 0f, 0.2f, 0.4f, 0.2f, 0f }, 0f, 0.2f, true)] // ends where it starts
    [InlineData(new[] { 0f, 0.1f, 0.2f, 0.3f, 0.4f }, 0.4f, 0.1f, false)] // jumps back from the top
    public void The_seam_is_judged_against_the_largest_step_inside(float[] samples, float seam, float maxStep, bool joins)
    {
        var figures = ClipMeter.Measure(samples);

        Assert.Equal(seam, figures.SeamStep, 5);
        Assert.Equal(maxStep, figures.MaxStep, 5);
        Assert.Equal(joins, !figures.Problems(music: false, loop: true).Any(p => p.StartsWith("seam", StringComparison.Ordinal)));
    }

    [Fact]
    public void Fed_in_stretches_it_measures_what_it_measures_whole()
    {
        var samples = Sine(10000, 0.3f);
        var meter = new ClipMeter();
        // 777 does not divide 10000: twelve full stretches leave a last one of 676 samples.
        for (int at = 0; at < samples.Length; at += 777) meter.Add(samples.AsSpan(at, Math.Min(777, samples.Length - at)));

        Assert.Equal(ClipMeter.Measure(samples), meter.Figures());
    }
}
