/*
 * Covers how scenario JSON is read, without starting a game. One test parses a scenario with the
 * different kinds of step and checks the fields each one fills, another feeds malformed texts and
 * looks for the expected error message, and the last loads a path that does not exist. Bad input
 * of either sort must surface as a ScenarioFormatException, so callers have one type to catch.
 */
using System.Numerics;
using LooLine.Hosting;
using LooLine.Hosting.Scenarios;

namespace LooLine.Hosting.Tests.Scenarios;

public class ScenarioTests
{
    [Fact]
    public void Reads_every_kind_of_step()
    {
        // The text ends with a comment and a trailing comma, which strict JSON forbids, so parsing
        // it at all proves that both are accepted.
        var s = Scenario.Parse(
            """
            [
              {"wait": 0.5},
              {"press": [1, -2.5]},
              {"move": [1.5, 0]},
              {"release": [2, 0]},
              {"draw": [[0, 0], [1, 1], [2, 0]], "seconds": 1.5},
              {"click": "Next", "timeout": 2},
              {"until": "won", "timeout": 8},
              {"until": "menu:WinMenu"},
              {"screenshot": "shot.png"}, // comments and trailing commas are forgiven
            ]
            """,
            "t.json");

        Assert.Equal(9, s.Steps.Count);
        Assert.Equal(0.5f, s.Steps[0].Seconds);
        Assert.Equal(new Vector2(1f, -2.5f), s.Steps[1].Point);
        Assert.Equal(ScenarioStepKind.Release, s.Steps[3].Kind);
        Assert.Equal(new[] { Vector2.Zero, Vector2.One, new Vector2(2f, 0f) }, s.Steps[4].Path);
        Assert.Equal(1.5f, s.Steps[4].Seconds);
        // Name carries the text argument of several kinds of step: the button here, the menu of an
        // until step and the file of a screenshot below.
        Assert.Equal(("Next", 2f), (s.Steps[5].Name, s.Steps[5].Timeout));
        Assert.Equal((ScenarioCondition.Won, 8f), (s.Steps[6].Condition, s.Steps[6].Timeout));
        // "menu:WinMenu" is split at the prefix into the Menu condition and the name "WinMenu".
        // The step gives no timeout, so the default one applies.
        Assert.Equal((ScenarioCondition.Menu, "WinMenu", Scenario.DefaultUntilTimeout), (s.Steps[7].Condition, s.Steps[7].Name, s.Steps[7].Timeout));
        Assert.Equal("shot.png", s.Steps[8].Name);
        // Describe counts steps from 1 while the list counts from 0, and it quotes the step's JSON
        // as it was written.
        Assert.Equal("step 9 ({\"screenshot\": \"shot.png\"})", s.Steps[8].Describe());
    }

    /// <summary>
    /// Each row pairs a text with a fragment of its error. Times are bounded at 0 and 3600 seconds,
    /// probed just outside by -1 and 3601, and the message echoes the number as typed, so 1e9 stays
    /// 1e9. An optional key on the wrong kind of step is an error and not ignored, and a repeated
    /// key is refused instead of the last one winning. Text that is not valid JSON is reported
    /// without a step number.
    /// </summary>
    [Theory]
    [InlineData("{\"wait\": 1}", "t.json: a scenario is a JSON array of steps")]
    [InlineData("[{\"wait\": 1}, {\"jump\": 1}]", "t.json: step 2 ({\"jump\": 1}): unknown key \"jump\"")]
    [InlineData("[{}]", "t.json: step 1 ({}): no action")]
    [InlineData("[{\"wait\": 1, \"click\": \"A\"}]", "a step has one action, found \"wait\" and \"click\"")]
    [InlineData("[{\"wait\": -1}]", "\"wait\" needs a number of seconds from 0 to 3600, got -1")]
    [InlineData("[{\"wait\": 3601}]", "\"wait\" needs a number of seconds from 0 to 3600, got 3601")]
    [InlineData("[{\"until\": \"won\", \"timeout\": 1e9}]", "\"timeout\" needs a number of seconds from 0 to 3600, got 1e9")]
    [InlineData("[{\"click\": \"Next\", \"timeout\": 86400}]", "\"timeout\" needs a number of seconds from 0 to 3600, got 86400")]
    [InlineData("[{\"draw\": [[0, 0], [1, 1]], \"seconds\": 4000}]", "\"seconds\" needs a number of seconds from 0 to 3600, got 4000")]
    [InlineData("[{\"press\": [1]}]", "a point is [x, y] in world units, got [1]")]
    [InlineData("[{\"draw\": [[0, 0]]}]", "\"draw\" needs an array of at least two [x, y] points")]
    [InlineData("[{\"until\": \"finished\"}]", "\"until\" is \"won\", \"lost\", \"decided\", \"consent\", \"loaded\" or \"menu:Name\", not \"finished\"")]
    [InlineData("[{\"until\": \"menu:\"}]", "not \"menu:\"")]
    [InlineData("[{\"click\": \"\"}]", "\"click\" needs a non-empty text")]
    [InlineData("[{\"wait\": 1, \"timeout\": 3}]", "\"timeout\" belongs to an until, click or consent step")]
    [InlineData("[{\"consent\": \"maybe\"}]", "\"consent\" is \"allow\" or \"refuse\", not \"maybe\"")]
    [InlineData("[{\"click\": \"A\", \"seconds\": 3}]", "\"seconds\" belongs to a draw step")]
    [InlineData("[{\"wait\": 1}", "t.json: not valid JSON")]
    [InlineData("[{\"draw\": [[0, 0], [1, 1]], \"seconds\": 1, \"seconds\": 9}]", "t.json: not valid JSON: Duplicate property 'seconds'")]
    public void Malformed_scenarios_name_the_file_and_the_step(string json, string message)
    {
        // Assert.Throws accepts only this exact type, so a raw JSON exception escaping from the
        // parser would fail the row.
        var e = Assert.Throws<ScenarioFormatException>(() => Scenario.Parse(json, "t.json"));

        // Looks for a fragment because many rows leave out the file and step prefix; those that
        // spell it out check it too.
        Assert.Contains(message, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_file_is_a_format_error_naming_it()
    {
        // The random part makes sure no such file exists.
        string path = Path.Combine(Path.GetTempPath(), "looline-no-such-" + Guid.NewGuid().ToString("N") + ".json");

        var e = Assert.Throws<ScenarioFormatException>(() => Scenario.Load(path));

        // Only the start is compared, which leaves the wording of the underlying cause open.
        Assert.StartsWith(path + ": cannot read the scenario", e.Message, StringComparison.Ordinal);
    }
}
