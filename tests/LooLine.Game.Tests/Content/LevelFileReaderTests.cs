/*
 * Checks that the level reader takes a complete file and refuses a faulty one with an error that
 * names the file and the field. Nearly all the tests start from the one valid level text and
 * change it by replacing a piece of it, so a refusal can be traced to that change. The limits on
 * values, on the number of pieces and on nesting each have a test of their own.
 */
using LooLine.Game.Content.Levels;
using LooLine.Game.Draw;

namespace LooLine.Game.Tests.Content;

public sealed class LevelFileReaderTests
{
    /// <summary>
    /// The tests below find their place in this text by exact match, spaces included. A change to
    /// the wording or the layout here has to be carried into their rows.
    /// </summary>
    private const string Valid = """
        {
          "idea": "two lanes",
          "goal": "Door",
          "characters": [ { "id": 0, "sex": "Male", "at": [-3, -6] }, { "id": 1, "sex": "Female", "at": [3, -6] } ],
          "goals": [ { "kind": "Male", "at": [-3, 6] }, { "kind": "Both", "at": [3, 6] } ],
          "walls": [ { "at": [0, 0], "size": [4, 0.4], "rotation": 15 } ],
          "polygons": [ [[-1, 2], [1, 2], [0, 3]] ],
          "traps": [ { "at": [0, -2], "radius": 0.6 }, { "at": [2, 1], "size": [1.5, 0.5] } ],
          "monsters": [ { "kind": "Green", "at": [4, 0], "radius": 2.5 } ],
          "cars": [ { "from": [-4, 2], "to": [4, 2] } ],
          "switchDoors": [ { "color": "Red", "switch": [-3, -2], "door": { "at": [3, 2], "size": [2, 0.4] }, "open": [2, 0] } ],
          "gold": [ [0, 4] ],
          "hint": [ [[-3, -6], [-3, 6]], [[3, -6], [3, 6]] ]
        }
        """;

    [Fact]
    public void A_complete_file_reads_every_field()
    {
        var def = LevelFileReader.Read(Valid, "Level/Level1.json");
        Assert.Equal(eTypeGoal.Door, def.Goal);
        Assert.Equal(2, def.Characters.Count);
        Assert.Equal(eTypeToilet.Both, def.Goals[1].Kind);
        Assert.Equal(15f, def.Walls[0].Rotation);
        // The shape of a trap follows from its fields: the first gives a radius and is a circle,
        // the second gives a size and is not.
        Assert.True(def.Traps[0].IsCircle);
        Assert.False(def.Traps[1].IsCircle);
        Assert.Equal(eTypeMonster.Green, def.Monsters[0].Kind);
        Assert.Equal(new System.Numerics.Vector2(4, 2), def.Cars[0].To);
        Assert.Equal(eTypeSwitch.Red, def.SwitchDoors[0].Color);
        Assert.Single(def.Gold);
        Assert.Equal(2, def.Hint[1].Length);
    }

    /// <summary>
    /// Each row gives the text to find, its replacement, the field to be named and a part of the
    /// message. A value such as 1e39 is a valid JSON number but lies beyond the largest float,
    /// about 3.4e38, and must still be refused as out of range. A duplicate property is reported at
    /// $, not at the path of the object that holds it.
    /// </summary>
    [Theory]
    [InlineData("\"sex\": \"Female\"", "\"sex\": \"Girl\"", "characters[1].sex", "expected \"Male\" or \"Female\"")]
    [InlineData("\"id\": 1,", "\"id\": 0,", "characters[1].id", "used twice")]
    [InlineData("\"at\": [3, 6] }", "\"at\": [3, 16] }", "goals[1].at", "outside the field")]
    [InlineData("\"radius\": 2.5", "\"radius\": 0", "monsters[0].radius", "above 0")]
    [InlineData("\"rotation\": 15", "\"rotaton\": 15", "walls[0].rotaton", "unknown field")]
    [InlineData("[[-1, 2], [1, 2], [0, 3]]", "[[-1, 2], [1, 2]]", "polygons[0]", "at least 3 points")]
    [InlineData("[[3, -6], [3, 6]] ]", "[[3, -6]] ]", "hint[1]", "at least 2 points")]
    [InlineData("\"goal\": \"Door\"", "\"goal\": 1", "goal", "expected \"Door\" or \"Toilet\"")]
    [InlineData("{ \"kind\": \"Both\", \"at\": [3, 6] }", "", "goals", "need at least 2 goals")]
    [InlineData("\"radius\": 2.5", "\"radius\": 1e308", "monsters[0].radius", "above 0 and at most 10")]
    [InlineData("\"radius\": 0.6", "\"radius\": 1e39", "traps[0].radius", "above 0 and at most 10")]
    [InlineData("\"size\": [4, 0.4]", "\"size\": [1e308, 0.4]", "walls[0].size[0]", "above 0 and at most 20")]
    [InlineData("\"size\": [1.5, 0.5]", "\"size\": [1.5, 40]", "traps[1].size[1]", "above 0 and at most 20")]
    [InlineData("\"size\": [2, 0.4]", "\"size\": [2, -0.4]", "switchDoors[0].door.size[1]", "above 0 and at most 20")]
    [InlineData("\"rotation\": 15", "\"rotation\": 1e39", "walls[0].rotation", "from -360 to 360")]
    [InlineData("\"open\": [2, 0]", "\"open\": [1e39, 0]", "switchDoors[0].open[0]", "from -11.25 to 11.25")]
    [InlineData("\"open\": [2, 0]", "\"open\": [2, 21]", "switchDoors[0].open[1]", "from -20 to 20")]
    [InlineData("\"radius\": 2.5", "\"radius\": 2.5, \"radius\": 9", "$", "Duplicate property 'radius'")]
    [InlineData("\"gold\": [ [0, 4] ],", "\"gold\": [ [0, 4] ], \"gold\": [],", "$", "Duplicate property 'gold'")]
    public void A_bad_field_is_refused_with_file_and_field_named(string find, string replace, string field, string problem)
    {
        var json = Valid.Replace(find, replace, StringComparison.Ordinal).Replace(", ]", "]", StringComparison.Ordinal);
        // Guards the rows themselves: if the text to find no longer occurs in the valid level,
        // nothing is replaced, and the test fails here and not with a puzzling message later.
        Assert.NotEqual(Valid, json);
        var e = Assert.Throws<LevelFormatException>(() => LevelFileReader.Read(json, "Level/Level7.json"));
        Assert.Equal(field, e.Field);
        Assert.StartsWith("Level/Level7.json: " + field + ": ", e.Message, StringComparison.Ordinal);
        Assert.Contains(problem, e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Every count is one above its limit, as 9 characters against at most 8.
    /// </summary>
    [Theory]
    [InlineData("characters", 9, "at most 8")]
    [InlineData("walls", 65, "at most 64")]
    [InlineData("gold", 65, "at most 64")]
    [InlineData("polygons[0]", 65, "at most 64 points")]
    [InlineData("hint[1]", 513, "at most 512 points")]
    public void A_level_holds_a_bounded_number_of_pieces(string field, int count, string problem)
    {
        // The valid level already holds some of each piece, so only the difference is added: 2
        // characters and 7 more make 9, and 2 hint points and 511 more make 513. The added
        // characters all share the id 9, yet the error must name the whole list, so the count has
        // to be checked before the ids are compared.
        var json = field switch
        {
            "characters" => Valid.Replace("\"characters\": [", "\"characters\": [" + Repeat("{ \"id\": 9, \"sex\": \"Male\", \"at\": [0, 0] }", count - 2), StringComparison.Ordinal),
            "walls" => Valid.Replace("\"walls\": [", "\"walls\": [" + Repeat("{ \"at\": [0, 0], \"size\": [1, 1] }", count - 1), StringComparison.Ordinal),
            "gold" => Valid.Replace("\"gold\": [", "\"gold\": [" + Repeat("[0, 4]", count - 1), StringComparison.Ordinal),
            "polygons[0]" => Valid.Replace("[[-1, 2], [1, 2], [0, 3]]", "[" + Repeat("[0, 3]", count - 3) + "[-1, 2], [1, 2], [0, 3]]", StringComparison.Ordinal),
            _ => Valid.Replace("[[3, -6], [3, 6]] ]", "[[3, -6], " + Repeat("[3, 0]", count - 2) + "[3, 6]] ]", StringComparison.Ordinal),
        };
        var e = Assert.Throws<LevelFormatException>(() => LevelFileReader.Read(json, "Level/Level7.json"));
        Assert.Equal(field, e.Field);
        Assert.Contains(problem, e.Message, StringComparison.Ordinal);

        // Each copy ends in a comma, so the result has to go in front of an item that is already
        // there.
        static string Repeat(string item, int n) => string.Concat(Enumerable.Repeat(item + ", ", n));
    }

    [Fact]
    public void Nesting_deeper_than_a_level_needs_is_refused_before_the_fields_are_read()
    {
        // Nine arrays inside the root object make a depth of 10, where the valid level goes no
        // deeper than 5. An array is also no fit value for the idea, but the error stands at $ and
        // speaks of depth, so the nesting is refused first.
        var deep = Valid.Replace("\"idea\": \"two lanes\"", "\"idea\": " + new string('[', 9) + new string(']', 9), StringComparison.Ordinal);
        var e = Assert.Throws<LevelFormatException>(() => LevelFileReader.Read(deep, "Level/Level7.json"));
        Assert.Equal("$", e.Field);
        Assert.Contains("depth", e.Message, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// Empty text and a root that is an array have no field to name, so they are reported at $. A
    /// missing list of characters and an empty one name the same field, and characters is named
    /// ahead of goals although that list is empty too.
    /// </summary>
    [Theory]
    [InlineData("", "$")]
    [InlineData("[1, 2]", "$")]
    [InlineData("{ \"goals\": [], \"hint\": [] }", "characters")]
    [InlineData("{ \"characters\": [], \"goals\": [], \"hint\": [] }", "characters")]
    public void Broken_files_are_refused_not_crashed(string json, string field)
    {
        var e = Assert.Throws<LevelFormatException>(() => LevelFileReader.Read(json, "x.json"));
        Assert.Equal(field, e.Field);
    }
}
