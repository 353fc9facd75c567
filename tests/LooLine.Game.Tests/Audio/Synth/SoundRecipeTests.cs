/*
 * Reads sound recipes from JSON text, renders them to samples and checks both the sound and the
 * refusals. The rendering tests pass text through Recipe to SoundRenderer, then compare the
 * samples directly or measure them with ClipMeter. The refusal test stops at the reader and checks
 * the file, field and problem that the exception names.
 */
using LooLine.Game.Audio.Synth;

namespace LooLine.Game.Tests.Audio.Synth;

public sealed class SoundRecipeTests
{
    /// <summary>
    /// The file name given here is the one that refusals must repeat, so the last test looks for
    /// Test.json.
    /// </summary>
    private static SoundRecipe Recipe(string json) => SoundRecipeReader.Read(json, "Test", "Test.json");

    /// <summary>
    /// The first layer draws on noise and jitter, which gives the seed something to change. The
    /// test replaces the text of the seed field literally, so its spelling and spacing here matter.
    /// </summary>
    private const string Noisy = """
        { "length": 0.5, "seed": 3, "layers": [
          { "wave": "noise", "hold": 0.2, "release": 0.1, "filter": { "type": "bandpass", "cutoff": 900, "cutoffEnd": 3000, "q": 2 },
            "repeat": { "count": 3, "every": 0.1, "detune": 200, "gainJitter": 0.5 } },
          { "wave": "saw", "freq": 220, "freqEnd": 110, "hold": 0.3, "fm": { "ratio": 2, "index": 3 }, "vibrato": { "rate": 6, "depth": 0.05 } } ] }
        """;

    [Fact]
    public void A_recipe_renders_the_same_samples_every_time_and_its_seed_changes_them()
    {
        var first = SoundRenderer.Render(Recipe(Noisy));
        var second = SoundRenderer.Render(Recipe(Noisy));
        var reseeded = SoundRenderer.Render(Recipe(Noisy.Replace("\"seed\": 3", "\"seed\": 4", StringComparison.Ordinal)));

        Assert.Equal(first, second);
        Assert.NotEqual(first, reseeded);
        // Half a second at 44100 samples a second: 0.5 × 44100 = 22050. The repeats and releases
        // do not lengthen the clip.
        Assert.Equal(22050, first.Length);
    }

    [Fact]
    public void A_rendered_clip_is_brought_to_its_loudness_and_faded_at_both_ends()
    {
        // The tone is held for the whole clip with no attack or release of its own, so its level
        // is steady and the silence at the last sample has to come from the renderer's fade.
        var samples = SoundRenderer.Render(Recipe("""{ "length": 0.3, "rms": -20, "layers": [ { "wave": "sine", "freq": 440, "hold": 0.3, "attack": 0, "release": 0 } ] }"""));
        var figures = ClipMeter.Measure(samples);

        Assert.InRange(figures.RmsDb, -20.3f, -19.7f); // the fades take a little off
        Assert.Equal(0f, samples[0]);
        Assert.Equal(0f, samples[^1]);
        Assert.Empty(figures.Problems(music: false, loop: false));
    }

    [Fact]
    public void A_loud_recipe_is_held_under_the_peak_limit_rather_than_brought_to_its_loudness()
    {
        // A lone click has a high crest: at -6 dBFS RMS its peak would clip.
        var samples = SoundRenderer.Render(Recipe("""{ "length": 0.2, "rms": -6, "layers": [ { "wave": "square", "freq": 100, "hold": 0.01, "release": 0.15 } ] }"""));
        var figures = ClipMeter.Measure(samples);

        // The peak limit wins over the requested loudness: the gain stops where the peak meets the
        // ceiling, which leaves the RMS short of -6 dB.
        Assert.Equal(SoundRenderer.PeakCeiling, figures.PeakDb, 1);
        Assert.True(figures.RmsDb < -6f);
    }

    [Fact]
    public void What_a_loop_rings_past_its_end_sounds_again_at_its_start()
    {
        // A note held over the end: folded, its tail opens the loop; cut, it would end in a click.
        const string tail = """{ "length": 0.2, "loop": true, "layers": [ { "wave": "sine", "freq": 300, "start": 0.1, "hold": 0.05, "release": 0.15 } ] }""";
        // The note starts at 0.1 s and sounds for 0.05 + 0.15 s, to 0.3 s, which is 0.1 s past the
        // end. Folded back, that tail covers the first 0.1 s of the loop, or 4410 samples.
        var looped = SoundRenderer.Render(Recipe(tail));
        var once = SoundRenderer.Render(Recipe(tail.Replace("\"loop\": true", "\"loop\": false", StringComparison.Ordinal)));

        float Loudest(float[] s, int from, int to) => s[from..to].Max(Math.Abs);
        // Samples 300 to 2000 lie within the folded tail and before the note's own start at sample
        // 4410. The looped clip must therefore sound there, and the one played once must be
        // silent.
        Assert.True(Loudest(looped, 300, 2000) > 0.05f, "the tail should sound at the start of the loop");
        Assert.Equal(0f, Loudest(once, 300, 2000));
        var figures = ClipMeter.Measure(looped);
        // The jump from the last sample back to the first may be no larger than the largest step
        // within the clip, or the loop would click.
        Assert.True(figures.SeamStep <= figures.MaxStep);
    }

    /// <summary>
    /// Each row gives the recipe, the field to be named and a part of the message. A sine needs a
    /// freq while noise does without. The loop row holds a note for 2 s in a loop of 0.5 s, past
    /// the 1 s that twice its length allows. Where the JSON itself is at fault, or its root is no
    /// object, the field is $.
    /// </summary>
    [Theory]
    [InlineData("""{ "length": 1 }""", "layers", "missing")]
    [InlineData("""{ "length": 1, "layers": [] }""", "layers", "has 0 items")]
    [InlineData("""{ "length": 0, "layers": [ { "wave": "sine", "hold": 0.1 } ] }""", "length", "out of range")]
    [InlineData("""{ "length": 1, "layers": [ { "wave": "sine", "hold": 0.1 } ] }""", "layers[0].freq", "missing")]
    [InlineData("""{ "length": 1, "layers": [ { "wave": "wobble", "freq": 440, "hold": 0.1 } ] }""", "layers[0].wave", "'wobble' is not one of sine, triangle, square, saw, noise")]
    [InlineData("""{ "length": 1, "layers": [ { "wave": "sine", "freq": 44000, "hold": 0.1 } ] }""", "layers[0].freq", "out of range")]
    [InlineData("""{ "length": 1, "layers": [ { "wave": "sine", "freq": "high", "hold": 0.1 } ] }""", "layers[0].freq", "expected a number")]
    [InlineData("""{ "length": 1, "layers": [ { "wave": "noise", "hold": 0.1, "filter": { "type": "notch", "cutoff": 100 } } ] }""", "layers[0].filter.type", "not one of")]
    [InlineData("""{ "length": 1, "layers": [ { "wave": "noise", "hold": 0.1, "repeat": { "count": 1000, "every": 0.1 } } ] }""", "layers[0].repeat.count", "out of range")]
    [InlineData("""{ "length": 1, "layers": [ { "wave": "noise", "hold": 0.1, "gian": 2 } ] }""", "layers[0].gian", "unknown field")]
    [InlineData("""{ "length": 0.5, "loop": true, "layers": [ { "wave": "noise", "hold": 2 } ] }""", "layers[0]", "past twice the loop's length")]
    [InlineData("""{ "length": 1, "layers": [ { "wave": "noise", "hold": 0.1 }, ] ]""", "$", "not valid JSON")]
    [InlineData("""[ 1, 2 ]""", "$", "expected an object")]
    [InlineData("""{ "length": 1, "layers": [ { "wave": "sine", "freq": 440, "freq": 880, "hold": 0.1 } ] }""", "$", "Duplicate property 'freq'")]
    public void A_malformed_recipe_is_refused_naming_the_file_and_the_field(string json, string field, string problem)
    {
        var e = Assert.Throws<SoundFormatException>(() => Recipe(json));

        Assert.Equal("Test.json", e.File);
        Assert.Equal(field, e.Field);
        Assert.Contains(problem, e.Message, StringComparison.Ordinal);
        Assert.StartsWith($"Test.json: {field}: ", e.Message, StringComparison.Ordinal);
    }
}
