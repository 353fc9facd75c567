/*
 * Runs key presses from a scenario through a whole game started by GameLaunch, and checks that
 * unknown keys are refused when the scenario is parsed. The long test steps the session until the
 * scenario ends, then looks at the game's own state before ending the run. Each test has its own
 * data folder, removed in Dispose.
 */
using LooLine.Game.Core;
using LooLine.Hosting.Scenarios;

namespace LooLine.Hosting.Tests.Scenarios;

/// <summary>Scenarios that press keys, in a whole headless run.</summary>
public sealed class KeyScenarioTests : IDisposable
{
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "looline-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The tests that just parse a scenario start no game, so the folder may not exist.
        if (Directory.Exists(_dataDir)) Directory.Delete(_dataDir, recursive: true);
    }

    [Fact]
    public void Tab_and_shift_tab_move_the_focus_and_enter_presses_it_here_the_in_game_back_to_the_home_screen()
    {
        // Two Tabs and one Shift+Tab leave the focus where a single Tab puts it, so Enter reaches
        // the right button only if both directions work.
        var scenario = Scenario.Parse(
            $$"""
            [
              {{StartupSteps.PastLoading}},
              {"wait": 1.6},
              {"key": "Tab"},
              {"key": "Tab"},
              {"key": "Shift+Tab"},
              {"key": "Enter"},
              {"until": "menu:MainMenu", "timeout": 3}
            ]
            """, "keys");
        var options = LaunchOptions.Parse(new[] { "--data-dir", _dataDir, "--level", "1", "--seed", "1", "--capture" });
        var session = GameLaunch.Start(options, scenario);
        // The limit of 600 frames, 10 s of play beyond the start-up, keeps a stuck scenario from
        // looping for ever.
        for (int frame = 0; frame < 600 + StartupSteps.Frames && !session.IsOver; frame++) session.Step(1f / 60f);

        Assert.Equal(ScenarioStatus.Passed, session.Scenario!.Status);
        // No current level means the game really left it, beyond the main menu being open.
        using (session.Runtime.Enter()) Assert.Null(GameManager.Instance.currentLevel);
        Assert.Equal(ExitCodes.Ok, session.End());
    }

    [Theory]
    [InlineData("""[{"key": "Q"}]""", "\"key\" is one of")]
    [InlineData("""[{"key": ""}]""", "non-empty text")]
    public void A_key_step_names_one_of_the_keys_the_game_reads(string json, string message)
    {
        var error = Assert.Throws<ScenarioFormatException>(() => Scenario.Parse(json, "bad"));
        Assert.Contains(message, error.Message, StringComparison.Ordinal);
    }
}
