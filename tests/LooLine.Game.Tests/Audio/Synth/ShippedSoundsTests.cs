/*
 * Holds the game's own recipes and tunes to the catalogue and to the limits for their kind. The
 * Shipped fixture loads the bank from the assets folder, and xUnit hands that one instance to the
 * constructor before each test. The theories take their names from SoundCatalog, look the clip up
 * in the bank, mix one pass of it and measure that with ClipMeter.
 */
using LooLine.Engine.Audio;
using LooLine.Game.Audio.Synth;
using LooLine.Game.Content.Levels;

namespace LooLine.Game.Tests.Audio.Synth;

/// <summary>Every clip and tune the game ships, rendered once for the whole class.</summary>
public sealed class ShippedSoundsTests : IClassFixture<ShippedSoundsTests.Shipped>
{
    public sealed class Shipped
    {
        public SoundBank Bank { get; } = SoundBank.Load(SynthClipSource.DefaultFolder(LevelLibrary.FindAssetsRoot()));
    }

    private readonly SoundBank _bank;

    public ShippedSoundsTests(Shipped shipped) => _bank = shipped.Bank;

    /// <summary>
    /// Names come from the catalogue rather than the bank, as xUnit needs this data without a
    /// fixture at hand.
    /// </summary>
    public static TheoryData<string> AllClips() => new(SoundCatalog.Effects.Concat(SoundCatalog.Music));

    private static float[] Pass(AudioClip clip)
    {
        var samples = new float[clip.SampleCount];
        clip.Mix(0, samples, 1f);
        return samples;
    }

    [Fact]
    public void Every_recipe_is_accepted_and_every_name_the_game_plays_is_there()
    {
        Assert.Empty(_bank.Problems);
        // Both sides are sorted and compared whole, so a missing clip fails and so does one the
        // catalogue does not name.
        Assert.Equal(SoundCatalog.Effects.Concat(SoundCatalog.Music).Order(StringComparer.Ordinal), _bank.Clips.Keys.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void The_recipes_of_the_drawing_walking_sliding_and_chase_sounds_and_only_those_loop()
    {
        string folder = SynthClipSource.DefaultFolder(LevelLibrary.FindAssetsRoot());
        // The loop flag is read from the recipe files themselves, so a flag that disagrees with
        // SoundCatalog.Loops in either direction fails.
        var looping = SoundCatalog.Effects.Where(n => SoundRecipeReader.ReadFile(Path.Combine(folder, n + ".json"), n).Loop);

        Assert.Equal(SoundCatalog.Loops.Order(StringComparer.Ordinal), looping.Order(StringComparer.Ordinal));
        Assert.Equal(11, SoundCatalog.Loops.Count);
    }

    [Theory]
    [MemberData(nameof(AllClips))]
    public void Each_clip_keeps_the_limits_of_its_kind(string name)
    {
        var clip = _bank.Clips[name];
        bool music = SoundCatalog.Music.Contains(name);
        Assert.Equal(music, clip.IsStreaming);
        var figures = ClipMeter.Measure(Pass(clip));

        // Music is judged as a loop although it is not listed in SoundCatalog.Loops.
        Assert.Empty(figures.Problems(music, music || SoundCatalog.Loops.Contains(name)));
        if (music) Assert.True(figures.Seconds >= 60f, $"{name} lasts {figures.Seconds} s before it loops");
    }

    [Theory]
    [MemberData(nameof(AllClips))]
    public void A_loop_played_twice_over_joins_without_a_step(string name)
    {
        var clip = _bank.Clips[name];
        // One-shot effects never meet their own start, so they pass here unmeasured.
        if (!clip.IsStreaming && !SoundCatalog.Loops.Contains(name)) return;
        var once = Pass(clip);
        // The seam in the middle of two passes is a step like any other.
        var twice = once.Concat(once).ToArray();
        var figures = ClipMeter.Measure(twice);
        float seam = Math.Abs(once[0] - once[^1]);
        Assert.True(seam <= ClipMeter.Measure(once).MaxStep, $"{name}: seam {seam}");
        // The doubled clip holds the seam as an inner step; an unchanged maximum shows that it
        // adds no larger jump.
        Assert.Equal(ClipMeter.Measure(once).MaxStep, figures.MaxStep, 6);
    }
}
