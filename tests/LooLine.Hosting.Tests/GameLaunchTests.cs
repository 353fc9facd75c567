/*
 * Starts whole game sessions from command-line options and checks what those options change:
 * pointer input, adverts, the level played and the stored progress. Launch runs a short scenario
 * to its end and returns the ended session, whose probe the tests then read. Tests that need to
 * act between frames call GameLaunch.Start themselves and step by hand. Launches within one test
 * share a data folder, so a second launch shows what the first one stored.
 */
using LooLine.Game.Services.Bridge;
using LooLine.Hosting;
using LooLine.Hosting.Scenarios;

namespace LooLine.Hosting.Tests;

public sealed class GameLaunchTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the random name gives every
    /// case an empty profile of its own.
    /// </summary>
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "looline-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dataDir)) Directory.Delete(_dataDir, recursive: true);
    }

    private GameSession Launch(params string[] args)
    {
        // Doubled braces are literal ones in an interpolated string, so the step reads {"wait":
        // 0.1}.
        var past = Scenario.Parse($"[{StartupSteps.PastLoading}, {{\"wait\": 0.1}}]", "past loading");
        var session = GameLaunch.Start(LaunchOptions.Parse(["--data-dir", _dataDir, "--capture", .. args]), past, TextWriter.Null);
        while (!session.IsOver) session.Step(1f / 60f);
        session.End();
        return session;
    }

    [Fact]
    public void The_mouse_stays_out_of_the_touch_list_so_the_rope_takes_it_as_the_mouse()
    {
        var session = GameLaunch.Start(LaunchOptions.Parse(["--data-dir", _dataDir, "--capture"]), null, TextWriter.Null);
        var input = session.Runtime.Input;
        input.SetPointer(new System.Numerics.Vector2(300f, 500f), true);
        session.Step(1f / 60f);
        // The pointer must count as held while the touch count stays 0, or the same press would
        // arrive both as mouse and as touch.
        Assert.Equal((true, 0), (input.PointerHeld, input.TouchCount));
        session.End();
    }

    [Fact]
    public void Reading_the_start_up_phase_allocates_nothing_so_a_scripted_wait_leaves_the_frame_as_it_is()
    {
        var session = GameLaunch.Start(LaunchOptions.Parse(["--data-dir", _dataDir, "--capture"]), null, TextWriter.Null);
        session.Step(1f / 60f);
        // This first read comes before the baseline, so one-time allocations made by the first
        // step or the first read are not counted against the loop.
        string phase = session.Probe.Startup;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) phase = session.Probe.Startup;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Confirms the reads took place during start-up, before the phase had become "Game".
        Assert.NotEqual("Game", phase);
        session.End();
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void Capture_mode_comes_from_the_command_line_and_leaves_the_first_app_open_advert_out(bool capture, int adverts)
    {
        string[] args = capture ? ["--data-dir", _dataDir, "--capture"] : ["--data-dir", _dataDir];
        var session = GameLaunch.Start(LaunchOptions.Parse(args), Scenario.Parse("""[{"consent": "allow"}, {"until": "loaded", "timeout": 20}]""", "past"), TextWriter.Null);
        int shown = 0;
        bool seen = false;
        // Caps the run at 1800 frames, 30 seconds of game time, which leaves room for the
        // scenario's 20 second timeout to expire first.
        for (int i = 0; i < 60 * 30 && !session.IsOver; i++)
        {
            session.Step(1f / 60f);
            bool up = session.Runtime.Ui.FindButton("AdClose") != null;
            // Counts only the frame on which the close button appears, so an advert that stays up
            // for several frames still counts once.
            if (up && !seen) shown++;
            seen = up;
            if (up) session.Runtime.Ui.Click("AdClose");
        }

        // The bridge is a static instance, so it is read while this session's runtime is entered.
        using (session.Runtime.Enter()) Assert.Equal(capture, OrukBridge.instance!.makeVideoQC);
        Assert.Equal(adverts, shown);
        Assert.Equal("Game", session.Probe.Startup);
        Assert.Equal(ExitCodes.Ok, session.End());
    }

    [Fact]
    public void The_level_asked_for_is_played_without_touching_saved_progress()
    {
        var asked = Launch("--level", "30");
        // Runs on the same folder after the first session has ended, so any progress saved by
        // playing level 30 would show up here.
        var next = Launch();

        Assert.Equal(("Level/Level30", 30, 1), (asked.Probe.LevelPath, asked.Probe.CurLevel, asked.Probe.BestLevel));
        // Without one, the game opens on the home screen at the stored progress.
        Assert.Equal(((string?)null, 1, 1), (next.Probe.LevelPath, next.Probe.CurLevel, next.Probe.BestLevel));
        Assert.True(next.Probe.IsMenuOpen("MainMenu"));
    }

    [Fact]
    public void A_level_past_the_last_is_refused_as_a_bad_command_line_and_nothing_is_stored()
    {
        var e = Assert.Throws<LaunchOptionsException>(() => Launch("--level", "999"));
        var next = Launch();

        // The level count is matched as any number, so adding levels does not break the test.
        Assert.Matches(@"^--level 999 is out of range \(the game has \d+ levels\)$", e.Message);
        Assert.Equal((1, 1), (next.Probe.CurLevel, next.Probe.BestLevel));
    }
}
