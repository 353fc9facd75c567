/*
 * Runs a scenario that waits for a menu by name and clicks its button by path, in a whole game
 * started by GameLaunch. The test itself opens the popup from the frame loop, since the scenario
 * can wait for it but has no step to open it. The data folder is unique to the test and removed in
 * Dispose.
 */
using LooLine.Game.UI;
using LooLine.Hosting.Scenarios;

namespace LooLine.Hosting.Tests.Scenarios;

/// <summary>Scenarios that wait for the game's menus and click their buttons, in a whole headless run.</summary>
public sealed class MenuScenarioTests : IDisposable
{
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "looline-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dataDir)) Directory.Delete(_dataDir, recursive: true);
    }

    [Fact]
    public void A_scenario_waits_for_a_popup_by_name_and_closes_it_with_its_button_by_path()
    {
        var scenario = Scenario.Parse(
            $$"""
            [
              {{StartupSteps.PastLoading}},
              {"until": "menu:AdsUnavailablePopUp", "timeout": 5},
              {"click": "AdsUnavailablePopUp/OK"},
              {"wait": 0.5}
            ]
            """, "popup");
        var options = LaunchOptions.Parse(new[] { "--data-dir", _dataDir, "--level", "1", "--seed", "1", "--capture" });
        var session = GameLaunch.Start(options, scenario);
        // Negative until the popup has been opened, which keeps the loop from opening it again
        // after the click closes it.
        int openedAt = -1;
        for (int frame = 0; frame < 600 + StartupSteps.Frames && !session.IsOver; frame++)
        {
            // The popup is opened once start-up has reached the game, before that frame's step, so
            // the scenario's wait can find it.
            if (openedAt < 0 && session.Probe.Startup == "Game")
            {
                using (session.Runtime.Enter()) UIManager.Instance.ShowUnavailableAdsPopup();
                openedAt = frame;
            }
            session.Step(1f / 60f);
        }

        Assert.Equal(ScenarioStatus.Passed, session.Scenario!.Status);
        Assert.True(session.Frames > openedAt);
        // Closing is checked twice: through the probe that scenarios ask, and on the menu object
        // itself.
        Assert.False(session.Probe.IsMenuOpen(UnavailableAdsPopup.Name));
        using (session.Runtime.Enter()) Assert.False(UIManager.Instance.unavaiableAdsMenu!.ActiveSelf);
        Assert.Equal(ExitCodes.Ok, session.End());
    }
}
