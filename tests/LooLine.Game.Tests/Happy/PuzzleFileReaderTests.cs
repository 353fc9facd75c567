/*
 * Checks how a puzzle's JSON is read: a complete file fills the definition, a bad field is refused
 * by name, and a refused file does not keep its neighbours from loading. All tests start from the
 * text in Valid, and the refusals swap a piece of it, so a change to its wording or spacing must
 * be matched in their search texts. The last test goes through PuzzleLibrary and real files; the
 * others call PuzzleFileReader directly.
 */
using LooLine.Game.Content.Levels;
using LooLine.Game.Content.Puzzles;

namespace LooLine.Game.Tests.Happy;

public sealed class PuzzleFileReaderTests
{
    /// <summary>
    /// Each entry of win is the item index for the walker in that place: [1, 0] sends walker 0 to
    /// the towel at (3, 5) and walker 1 to the sandwich at (-3, 5), as the strokes in hint do. With
    /// three items, 3 is the first index out of range.
    /// </summary>
    private const string Valid = """
        {
          "idea": "wet and hungry",
          "tutorial": true,
          "walkers": [ { "sex": "Male", "need": "Wet", "at": [-3, -6] }, { "sex": "Female", "skin": 2, "need": "Hungry", "at": [3, -6] } ],
          "items": [ { "kind": "Sandwich", "at": [-3, 5] }, { "kind": "Towel", "at": [3, 5] }, { "kind": "Ball", "at": [0, 2] } ],
          "win": [1, 0],
          "traps": [ { "at": [0, -2], "radius": 0.6 } ],
          "walls": [ { "at": [0, 0], "size": [2, 0.4] } ],
          "hint": [ [[-3, -6], [3, 5]], [[3, -6], [-3, 5]] ],
          "wrong": [ [[-3, -6], [3, 5]], [[3, -6], [-3, 5]] ],
          "decoys": [ [[-3, -6], [0, 2]] ],
          "outcome": "Dry and fed"
        }
        """;

    [Fact]
    public void A_complete_file_reads_every_field()
    {
        var def = PuzzleFileReader.Read(Valid, "Happy/Level1.json");
        Assert.True(def.Tutorial);
        Assert.Equal(Need.Hungry, def.Walkers[1].Need);
        Assert.Equal(2, def.Walkers[1].Skin);
        Assert.Equal(ItemKind.Ball, def.Items[2].Kind);
        Assert.Equal(new[] { 1, 0 }, def.Win);
        Assert.Single(def.Traps);
        Assert.Single(def.Walls);
        Assert.Single(def.Decoys);
        Assert.Equal("Dry and fed", def.Outcome);
    }

    /// <summary>
    /// An index of -1 means no item, so it is refused only when no walker has one. The hint row
    /// leaves one stroke for two walkers with items. 1e39 is more than a float can hold, so that
    /// row covers overflow as well as the limit.
    /// </summary>
    [Theory]
    [InlineData("\"need\": \"Wet\"", "\"need\": \"Damp\"", "walkers[0].need", "expected \"Wet\" or")]
    [InlineData("\"skin\": 2", "\"skin\": 99", "walkers[1].skin", "expected a skin from 0 to")]
    [InlineData("\"kind\": \"Ball\"", "\"kind\": \"Kite\"", "items[2].kind", "expected \"Towel\" or")]
    [InlineData("\"win\": [1, 0]", "\"win\": [1]", "win", "one item per walker (2)")]
    [InlineData("\"win\": [1, 0]", "\"win\": [1, 1]", "win[1]", "already walker 0's")]
    [InlineData("\"win\": [1, 0]", "\"win\": [1, 3]", "win[1]", "below 3")]
    [InlineData("\"win\": [1, 0]", "\"win\": [-1, -1]", "win", "at least one walker")]
    [InlineData("[[3, -6], [-3, 5]] ],\n  \"wrong\"", "],\n  \"wrong\"", "hint", "takes an item (2), found 1")]
    [InlineData("\"outcome\": \"Dry and fed\"", "\"outcome\": \"\"", "outcome", "1 to 40 characters")]
    [InlineData("\"tutorial\": true", "\"tutorial\": 1", "tutorial", "true or false")]
    [InlineData("\"at\": [0, 2] }", "\"at\": [0, 12] }", "items[2].at", "outside the field")]
    [InlineData("\"radius\": 0.6", "\"radius\": 1e39", "traps[0].radius", "above 0 and at most 10")]
    [InlineData("\"idea\"", "\"ideas\"", "ideas", "unknown field")]
    public void A_bad_field_is_refused_with_file_and_field_named(string find, string replace, string field, string problem)
    {
        // Replace returns the text unchanged when nothing matches, so a stale search text is
        // caught here and not as a puzzling missing exception.
        Assert.Contains(find, Valid);
        var e = Assert.Throws<LevelFormatException>(() => PuzzleFileReader.Read(Valid.Replace(find, replace), "Happy/Level3.json"));
        Assert.Equal(field, e.Field);
        Assert.StartsWith("Happy/Level3.json: " + field + ": ", e.Message);
        Assert.Contains(problem, e.Message);
    }

    [Fact]
    public void A_refused_file_is_logged_by_name_when_first_loaded_and_the_others_still_play()
    {
        var dir = Path.Combine(Path.GetTempPath(), "looline-tests", Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(Path.Combine(dir, "Happy"));
            // Index 7 is outside the three items, so Level1 is refused while Level2 stays valid.
            File.WriteAllText(Path.Combine(dir, "Happy", "Level1.json"), Valid.Replace("\"win\": [1, 0]", "\"win\": [7, 0]"));
            File.WriteAllText(Path.Combine(dir, "Happy", "Level2.json"), Valid);
            var runtime = new LooLine.Engine.Runtime.GameRuntime(new LooLine.Engine.Runtime.GameRuntimeOptions { DataFolder = dir });
            var errors = new List<string>();
            runtime.Log.AddSink((level, line) =>
            {
                if (level == LooLine.Engine.Runtime.LogLevel.Error) errors.Add(line);
            });
            PuzzleLibrary.RegisterAll(runtime.Assets, runtime.Log, dir);
            var track = PuzzleLibrary.Track(runtime.Assets, PuzzleLibrary.Regular);
            Assert.Equal(2, track.Length);
            // Registering lists both files without reporting the bad one; its error comes with the
            // first Check.
            Assert.Empty(errors);
            Assert.False(track[0].Check());
            Assert.True(track[1].Check());
            Assert.Equal(new[] { "Happy/Level1.json: win[0]: expected an item index below 3, or -1 for none" }, errors);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
