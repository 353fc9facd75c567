using LooLine.Game.Content.Levels;
using LooLine.Game.Draw;

namespace LooLine.Game.Tests.Content;

public sealed class LevelFileReaderTests
{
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
        Assert.True(def.Traps[0].IsCircle);
        Assert.False(def.Traps[1].IsCircle);
        Assert.Equal(eTypeMonster.Green, def.Monsters[0].Kind);
        Assert.Equal(new System.Numerics.Vector2(4, 2), def.Cars[0].To);
        Assert.Equal(eTypeSwitch.Red, def.SwitchDoors[0].Color);
        Assert.Single(def.Gold);
        Assert.Equal(2, def.Hint[1].Length);
    }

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
    public void A_bad_field_is_refused_with_file_and_field_named(string find, string replace, string field, string problem)
    {
        var json = Valid.Replace(find, replace, StringComparison.Ordinal).Replace(", ]", "]", StringComparison.Ordinal);
        Assert.NotEqual(Valid, json);
        var e = Assert.Throws<LevelFormatException>(() => LevelFileReader.Read(json, "Level/Level7.json"));
        Assert.Equal(field, e.Field);
        Assert.StartsWith("Level/Level7.json: " + field + ": ", e.Message, StringComparison.Ordinal);
        Assert.Contains(problem, e.Message, StringComparison.Ordinal);
    }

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
