/*
 * Plays levels from launch to verdict by drawing the hint lines stored in the level files, and
 * checks the scenario's outcome, the progress and the exit code. HintScenario builds the steps and
 * Play launches the game on a chosen level, then steps it until the session is over or the frame
 * limit is reached. Play leaves the session open, so a test that wants the exit code calls End
 * itself.
 */
using LooLine.Game.Content.Levels;
using LooLine.Hosting;
using LooLine.Hosting.Scenarios;
using LooLine.Hosting.Tests.Scenarios;

namespace LooLine.Hosting.Tests;

/// <summary>Whole runs as the headless host makes them: launch options, the game's boot, a scenario, the report.</summary>
public sealed class HintScenarioTests : IDisposable
{
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "looline-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dataDir)) Directory.Delete(_dataDir, recursive: true);
    }

    /// <summary>A scenario that draws the level file's hint, one line per character in <paramref name="seconds"/> each, then waits for the end.</summary>
    private static Scenario HintScenario(int level, string until, float seconds = 0.5f) => Scenario.Parse(
        $$"""[{{StartupSteps.PastLoading}}, {"wait": 0.2}, {{TrackSteps.Draws("Level", level, seconds: seconds)}}, {"until": "{{until}}", "timeout": 10}]""",
        $"hint of level {level}");

    /// <summary>
    /// The limit is 3000 frames for the level plus 1800 for start-up, 80 seconds in all. The
    /// level's 50 seconds hold 13 lines at 3 seconds each, with the 0.2 second wait and the full 10
    /// second timeout: 49.2 seconds.
    /// </summary>
    private GameSession Play(Scenario scenario, int level, int maxFrames = 3000 + StartupSteps.Frames)
    {
        // The level number is formatted with the invariant culture because it is parsed back as a
        // command-line argument, and the fixed seed keeps runs repeatable.
        var options = LaunchOptions.Parse(new[] { "--data-dir", _dataDir, "--level", level.ToString(System.Globalization.CultureInfo.InvariantCulture), "--seed", "1", "--capture" });
        var session = GameLaunch.Start(options, scenario);
        for (int i = 0; i < maxFrames && !session.IsOver; i++) session.Step(1f / 60f);
        return session;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Drawing_a_levels_hint_wins_it(int level)
    {
        var session = Play(HintScenario(level, "won"), level);

        // Play also returns when its frames run out, so this tells a finished run from one that
        // was cut off.
        Assert.True(session.IsOver);
        Assert.Equal(ScenarioStatus.Passed, session.Scenario!.Status);
        Assert.Equal(ExitCodes.Ok, session.End());
        Assert.Equal($"Level/Level{level}", session.Probe.LevelPath);
        // On a fresh profile, winning level 3 must move both the current and the best level to 4.
        Assert.Equal((level + 1, level + 1), (session.Probe.CurLevel, session.Probe.BestLevel));
    }

    /// <summary>Every draw level, its hint drawn by a quick player (0.6 s a line) and a slow one (3 s a line).</summary>
    public static TheoryData<int, float> DrawLevelsQuickAndSlow()
    {
        var data = new TheoryData<int, float>();
        var dir = Path.Combine(LevelLibrary.FindAssetsRoot(), "Level");
        // Counts up from 1 and stops at the first missing file, so level files must be numbered
        // without gaps to be covered.
        for (int n = 1; File.Exists(Path.Combine(dir, $"Level{n}.json")); n++)
        {
            data.Add(n, 0.6f);
            data.Add(n, 3f);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(DrawLevelsQuickAndSlow))]
    public void A_levels_hint_wins_it_drawn_quickly_or_slowly(int level, float seconds)
    {
        var session = Play(HintScenario(level, "won", seconds), level);

        Assert.True(session.IsOver);
        // Assert.True is used for its message, which names the level, the speed and the scenario's
        // own failure text.
        Assert.True(session.Scenario!.Status == ScenarioStatus.Passed, $"level {level}, {seconds} s a line: {session.Scenario.Failure}");
    }

    [Fact]
    public void Waiting_for_a_win_that_never_comes_fails_with_exit_code_3()
    {
        // Nothing is drawn, so the level cannot be decided. PastLoading holds two steps, which
        // makes this until the third, as the expected message says.
        var session = Play(Scenario.Parse($$"""[{{StartupSteps.PastLoading}}, {"until": "won", "timeout": 1}]""", "idle"), 1);

        Assert.Equal(ExitCodes.ScenarioFailed, session.End());
        Assert.Equal("step 3 ({\"until\": \"won\", \"timeout\": 1}) timed out after 1 s: the level is still drawing", session.Scenario!.Failure);
    }
}
