/*
 * Gives level text to RopeLevelReader and checks both outcomes: a definition with its fields
 * filled in, or a LevelFormatException whose message begins with the path and the field at fault.
 * Most refusals are made by changing one piece of Valid, so that text must stay readable and keep
 * the exact fragments the rows search for. The path passed along serves here as the start of the
 * message.
 */
using System.Numerics;
using LooLine.Game.Content.Levels;
using LooLine.Game.Progress;

namespace LooLine.Game.Tests.RopeRescue;

public sealed class RopeLevelReaderTests
{
    /// <summary>
    /// Each fragment that a row replaces occurs once in this text. Replace changes every match, so
    /// a second one would damage two fields at a time.
    /// </summary>
    private const string Valid = """
        {
          "idea": "everything once",
          "sex": "Female",
          "home": { "at": [-2, 7], "angle": 250 },
          "goal": [-2, -4],
          "toilet": 2,
          "obstacles": [ [[0, 3], [2, 3], [2, 4.5]] ],
          "lasers": [ { "at": [5, 0], "angle": 180 }, { "at": [-5, -1], "angle": -10, "sweep": 30, "seconds": 1.5 } ],
          "traps": [ { "at": [3, 0], "radius": 0.8 }, { "at": [3, -3], "size": [1, 0.4] } ],
          "gold": [ [1, -1] ],
          "hint": [[-2, 6], [-2, -4]],
          "wrong": [[-2, 6], [3, 4], [-2, -4]]
        }
        """;

    [Fact]
    public void A_complete_file_reads_every_field()
    {
        var def = RopeLevelReader.Read(Valid, "RopeRescue/Level1.json");
        Assert.Equal(eTypeCharacter.Female, def.Sex);
        Assert.Equal((new Vector2(-2, 7), 250f), (def.Home, def.HomeAngle));
        // The toilet is given as a single number, its x position.
        Assert.Equal((new Vector2(-2, -4), 2f), (def.Goal, def.ToiletX));
        Assert.Single(def.Obstacles);
        // The first laser has neither "sweep" nor "seconds", and so it stands still.
        Assert.False(def.Lasers[0].Sweeps);
        Assert.Equal(new LaserDef(new Vector2(-5, -1), -10f, 30f, 1.5f), def.Lasers[1]);
        Assert.True(def.Traps[0].IsCircle);
        Assert.Single(def.Gold);
        Assert.Equal(2, def.Hint.Length);
        Assert.Equal(3, def.Wrong.Length);
    }

    /// <summary>
    /// Each row breaks one rule. The changed hint ends at (-2, -2), 2 units from the goal at (-2,
    /// -4) where 0.6 is allowed. 1e39 is more than a float can hold and must still meet the range
    /// message. The last row leaves a comma before the closing brace, which the reader has to
    /// accept to get as far as "missing".
    /// </summary>
    [Theory]
    [InlineData("\"angle\": 250", "\"angle\": 250, \"door\": 1", "home.door", "unknown field")]
    [InlineData("\"goal\": [-2, -4]", "\"goal\": [-2, -14]", "goal", "outside the field")]
    [InlineData("\"toilet\": 2", "\"toilet\": 9", "toilet", "expected a number from -5.625 to 5.625")]
    [InlineData("[[-2, 6], [-2, -4]]", "[[-2, 6], [-2, -2]]", "hint", "within 0.6 of the goal")]
    [InlineData("\"seconds\": 1.5", "\"seconds\": 0", "lasers[1].seconds", "above 0")]
    [InlineData("\"angle\": 180", "\"angle\": 1e39", "lasers[0].angle", "expected a number from -360 to 360")]
    [InlineData("[[0, 3], [2, 3], [2, 4.5]]", "[[0, 3], [2, 3]]", "obstacles[0]", "at least 3 points")]
    [InlineData("\"sex\": \"Female\"", "\"sex\": \"Girl\"", "sex", "expected \"Male\" or \"Female\"")]
    [InlineData("\"wrong\": [[-2, 6], [3, 4], [-2, -4]]", "", "wrong", "missing")]
    public void A_bad_field_is_refused_with_file_and_field_named(string find, string replace, string field, string problem)
    {
        var json = Valid.Replace(find, replace, StringComparison.Ordinal);
        // Fails at once if the fragment is no longer in Valid, when Replace would hand back the
        // text unchanged.
        Assert.NotEqual(Valid, json);
        var e = Assert.Throws<LevelFormatException>(() => RopeLevelReader.Read(json, "RopeRescue/Level3.json"));
        Assert.StartsWith($"RopeRescue/Level3.json: {field}:", e.Message, StringComparison.Ordinal);
        Assert.Contains(problem, e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// "$" names the document itself, for text that is cut off or is not an object. The third row
    /// lacks several fields, and home is the one reported.
    /// </summary>
    [Theory]
    [InlineData("{", "$")]
    [InlineData("[]", "$")]
    [InlineData("{\"goal\": [0, 0]}", "home")]
    public void Broken_files_are_refused_not_crashed(string json, string field)
    {
        var e = Assert.Throws<LevelFormatException>(() => RopeLevelReader.Read(json, "RopeRescue/Level3.json"));
        Assert.StartsWith($"RopeRescue/Level3.json: {field}:", e.Message, StringComparison.Ordinal);
    }
}
