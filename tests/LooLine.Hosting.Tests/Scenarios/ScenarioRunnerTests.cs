/*
 * Drives ScenarioRunner frame by frame against a bare GameRuntime and a FakeProbe whose state the
 * tests set by hand. Run parses the JSON and, for each frame, lets the test change something,
 * calls BeforeFrame so the runner can act, steps the runtime and records the pointer in _frames.
 * The tests then check the runner's status and failure text, and often the number of frames, which
 * shows exactly when a step ended. Frames are a sixtieth of a second, so 0.5 s is 30 of them.
 */
using System.Numerics;
using LooLine.Engine.Runtime;
using LooLine.Engine.UI;
using LooLine.Hosting;
using LooLine.Hosting.Scenarios;

namespace LooLine.Hosting.Tests.Scenarios;

public class ScenarioRunnerTests
{
    private const float Frame = 1f / 60f;

    // The default camera: 5 units above and below the centre of the 1080 x 1920 screen.
    private const float PixelsPerUnit = 1920f / 10f;

    private readonly GameRuntime _runtime = new();
    private readonly FakeProbe _probe = new();
    /// <summary>
    /// One entry per frame stepped by Run. A second Run in the same test adds to the list instead
    /// of starting it again.
    /// </summary>
    private readonly List<(bool Pressed, bool Held, bool Released, Vector2 At)> _frames = new();

    /// <summary>
    /// World y points up and screen y down, hence the minus. World (1, 2) is 192 pixels right of
    /// the centre and 384 above it: (732, 576).
    /// </summary>
    private static Vector2 Screen(float x, float y) => new(540f + x * PixelsPerUnit, 960f - y * PixelsPerUnit);

    private ScenarioRunner Run(string json, int maxFrames, Action<int>? eachFrame = null)
    {
        var runner = new ScenarioRunner(Scenario.Parse(json, "t.json"), _runtime, _probe);
        // The status is tested before a frame starts, so the frame in which the scenario ends is
        // still stepped and recorded.
        for (int i = 0; i < maxFrames && runner.Status == ScenarioStatus.Running; i++)
        {
            // Runs before the runner acts, so a change made in frame i is seen by the runner in
            // that same frame.
            eachFrame?.Invoke(i);
            runner.BeforeFrame(Frame);
            _runtime.Step(Frame);
            var input = _runtime.Input;
            _frames.Add((input.PointerPressed, input.PointerHeld, input.PointerReleased, input.PointerPosition));
        }
        return runner;
    }

    [Fact]
    public void Pointer_steps_take_a_frame_each_at_world_points_through_the_camera()
    {
        var runner = Run("""[{"press": [1, 2]}, {"move": [-1, 0]}, {"release": [0, 0]}]""", 10);

        Assert.Equal(ScenarioStatus.Passed, runner.Status);
        Assert.Equal(3, _frames.Count);
        // The frame of the press counts as held too, while the frame of the release does not.
        Assert.Equal((true, true, false, Screen(1f, 2f)), _frames[0]);
        Assert.Equal((false, true, false, Screen(-1f, 0f)), _frames[1]);
        Assert.Equal((false, false, true, Screen(0f, 0f)), _frames[2]);
    }

    [Fact]
    public void A_draw_presses_drags_along_the_path_by_length_in_its_seconds_and_releases()
    {
        var runner = Run("""[{"draw": [[0, 0], [3, 0], [3, 1]], "seconds": 1}]""", 200);

        Assert.Equal(ScenarioStatus.Passed, runner.Status);
        Assert.Equal(62, _frames.Count); // press, 60 frames of dragging, release
        Assert.True(_frames[0].Pressed);
        Assert.Equal(Screen(0f, 0f), _frames[0].At);
        var half = _frames[30].At; // half of the 4-unit path: 2 units along the first leg
        // Sharing the time between points instead of by length would have the pointer at the
        // corner (3, 0) halfway through. Positions are compared to two decimals because they come
        // from summed frame times.
        Assert.Equal(Screen(2f, 0f).X, half.X, 2);
        Assert.Equal(Screen(2f, 0f).Y, half.Y, 2);
        Assert.All(_frames.GetRange(1, 60), f => Assert.True(f.Held && !f.Pressed && !f.Released));
        Assert.Equal((false, false, true, Screen(3f, 1f)), _frames[^1]);
    }

    [Fact]
    public void Waits_count_game_seconds_and_until_passes_once_the_probe_says_so()
    {
        var runner = Run("""[{"wait": 0.5}, {"until": "decided", "timeout": 5}]""", 1000, frame =>
        {
            if (frame == 40) _probe.LevelState = LevelState.Won;
        });

        Assert.Equal(ScenarioStatus.Passed, runner.Status);
        // 30 frames of waiting; the condition holds before frame 41, and that last frame still runs.
        Assert.Equal(41, _frames.Count);
        Assert.Equal(2, runner.StepsDone);
    }

    [Fact]
    public void Until_a_menu_waits_for_that_menu_to_open_whatever_the_level_does()
    {
        // A lost level fails a wait for "won", but must not end a wait for a menu.
        _probe.LevelState = LevelState.Lost;
        var runner = Run("""[{"until": "menu:PopupGDPR"}]""", 1000, frame =>
        {
            // Another menu opening must not satisfy the wait, so the run goes on to frame 40, the
            // 41st.
            if (frame == 20) _probe.OpenMenus.Add("Other");
            if (frame == 40) _probe.OpenMenus.Add("PopupGDPR");
        });

        Assert.Equal(ScenarioStatus.Passed, runner.Status);
        Assert.Equal(41, _frames.Count);
    }

    [Fact]
    public void Until_consent_and_until_loaded_follow_the_start_up()
    {
        _probe.Startup = "Consent";
        var runner = Run("""[{"until": "consent"}, {"until": "loaded"}]""", 1000, frame =>
        {
            if (frame == 10) _probe.ConsentFormOpen = true;
            // The form closes and start-up moves on, but "loaded" must hold out until Game in
            // frame 30, which makes 31 frames.
            if (frame == 20) (_probe.ConsentFormOpen, _probe.Startup) = (false, "Wait");
            if (frame == 30) _probe.Startup = "Game";
        });

        Assert.Equal(ScenarioStatus.Passed, runner.Status);
        Assert.Equal(31, _frames.Count);
    }

    [Fact]
    public void A_consent_step_clicks_the_answer_once_the_form_shows()
    {
        var clicks = new List<string>();
        _probe.Startup = "Consent";
        var runner = Run("""[{"consent": "refuse"}]""", 100, frame =>
        {
            // For the first five frames there is neither a form nor a button, so the step has to
            // wait rather than fail.
            if (frame != 5) return;
            var canvas = _runtime.CreateObject("ConsentForm");
            canvas.AddComponent(new Canvas());
            var refuse = _runtime.CreateObject("ConsentRefuse", canvas.Transform);
            refuse.AddComponent(new RectTransform { SizeDelta = new Vector2(300f, 100f) });
            refuse.AddComponent<Image>();
            refuse.AddComponent<Button>().OnClick.Add(() => clicks.Add("refuse"));
            // Set after the button is built, so that the runner finds something to click as soon
            // as the form counts as open.
            _probe.ConsentFormOpen = true;
        });

        Assert.Equal(ScenarioStatus.Passed, runner.Status);
        Assert.Equal(new[] { "refuse" }, clicks);
    }

    [Fact]
    public void A_consent_step_passes_at_once_when_start_up_went_by_the_form()
    {
        _probe.Startup = "Consent";
        var runner = Run("""[{"consent": "allow"}, {"wait": 0.05}]""", 100, frame =>
        {
            if (frame == 8) _probe.Startup = "Wait";
        });

        Assert.Equal(ScenarioStatus.Passed, runner.Status);
        // Eight frames pass with start-up at Consent. The other four cover passing the step
        // without a click and waiting 0.05 s, which is three frames.
        Assert.Equal(12, _frames.Count);
    }

    [Theory]
    [InlineData("""[{"wait": 0.1}, {"until": "won", "timeout": 1}]""", "step 2 ({\"until\": \"won\", \"timeout\": 1}): the level was lost")]
    [InlineData("""[{"until": "menu:WinMenu", "timeout": 0.5}]""", "step 1 ({\"until\": \"menu:WinMenu\", \"timeout\": 0.5}) timed out after 0.5 s: the menu WinMenu is not open")]
    [InlineData("""[{"click": "Next", "timeout": 0.5}]""", "step 1 ({\"click\": \"Next\", \"timeout\": 0.5}): no active button has that name (waited 0.5 s)")]
    public void A_step_that_cannot_be_done_fails_the_scenario_naming_it(string json, string message)
    {
        // The loss matters to the first case, which waits for a win. The other two must give their
        // own reasons in spite of it.
        _probe.LevelState = LevelState.Lost;

        var runner = Run(json, 1000);

        Assert.Equal(ScenarioStatus.Failed, runner.Status);
        Assert.Equal(message, runner.Failure);
        // Failing ends the run: a timeout of 0.5 s is about 30 frames, far short of the 1000
        // allowed.
        Assert.True(_frames.Count < 100);
    }

    [Theory]
    [InlineData("won", LevelState.Lost, "the level was lost")]
    [InlineData("lost", LevelState.Won, "the level was won")]
    public void Waiting_for_one_outcome_fails_at_once_on_the_other_though_the_level_is_then_played_again(string until, LevelState other, string why)
    {
        // The game replays a lost level a second after the loss, so the outcome shows only for a while.
        var runner = Run($$"""[{"until": "{{until}}", "timeout": 10}]""", 1000, frame =>
        {
            if (frame == 5) _probe.LevelState = other;
            // A runner that noticed the loss late would find the level being drawn again and run
            // into its 10 s timeout, with another message.
            if (frame == 65) _probe.LevelState = LevelState.Drawing;
        });

        Assert.Equal(ScenarioStatus.Failed, runner.Status);
        Assert.Equal($$"""step 1 ({"until": "{{until}}", "timeout": 10}): {{why}}""", runner.Failure);
        // The outcome appears in frame 5, so the sixth frame is the last.
        Assert.Equal(6, _frames.Count);
    }

    [Fact]
    public void A_click_presses_and_releases_over_the_button_so_the_interface_clicks_it()
    {
        var clicks = new List<string>();
        var canvas = _runtime.CreateObject("Canvas");
        canvas.AddComponent(new Canvas());
        var next = _runtime.CreateObject("Next", canvas.Transform);
        // Anchors and pivot at zero place the button from the bottom left corner: x from 100 to
        // 400 and y from 200 to 300, with its centre at (250, 250).
        next.AddComponent(new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero, AnchoredPosition = new Vector2(100f, 200f), SizeDelta = new Vector2(300f, 100f) });
        next.AddComponent<Image>();
        next.AddComponent<Button>().OnClick.Add(() => clicks.Add("Next"));

        var runner = Run("""[{"click": "Next"}]""", 10);

        Assert.Equal(ScenarioStatus.Passed, runner.Status);
        Assert.Equal(new[] { "Next" }, clicks);
        // One frame to see that the button holds still, then the press at its centre.
        Assert.False(_frames[0].Pressed);
        Assert.True(_frames[1].Pressed);
        // Interface y counts from the bottom and pointer y from the top, so the centre's 250
        // becomes 1670.
        Assert.Equal(new Vector2(250f, 1920f - 250f), _frames[1].At);
    }

    [Fact]
    public void A_click_waits_while_its_button_pops_in_and_presses_once_it_holds_still()
    {
        var clicks = new List<string>();
        var canvas = _runtime.CreateObject("Canvas");
        canvas.AddComponent(new Canvas());
        var next = _runtime.CreateObject("Next", canvas.Transform);
        next.AddComponent(new RectTransform { SizeDelta = new Vector2(300f, 100f) });
        next.AddComponent<Image>();
        next.AddComponent<Button>().OnClick.Add(() => clicks.Add("Next"));

        // Growing from half its size, the button keeps its centre under the pointer but its edges move.
        var runner = Run("""[{"click": "Next"}]""", 60, frame =>
        {
            // The scale goes from 0.5 in frame 0 to 0.975 in frame 19 and then stays there, so
            // frame 20 is the first in which the button has not changed since the frame before.
            if (frame < 20) next.Transform.LocalScale = new Vector3(0.5f + frame * 0.025f, 0.5f + frame * 0.025f, 1f);
        });

        Assert.Equal(ScenarioStatus.Passed, runner.Status);
        Assert.Equal(new[] { "Next" }, clicks);
        // The index is -1 if nothing was pressed, which fails the check below as well.
        int press = _frames.FindIndex(f => f.Pressed);
        Assert.True(press >= 20, $"pressed in frame {press}, while the button still grew");
    }

    [Fact]
    public void A_click_waits_while_something_covers_its_button_and_clicks_once_the_cover_goes()
    {
        var clicks = new List<string>();
        var canvas = _runtime.CreateObject("Canvas");
        canvas.AddComponent(new Canvas());
        var menu = _runtime.CreateObject("Menu", canvas.Transform);
        menu.AddComponent<RectTransform>().Stretch();
        var play = _runtime.CreateObject("Play", menu.Transform);
        play.AddComponent(new RectTransform { SizeDelta = new Vector2(300f, 100f) });
        play.AddComponent<Image>();
        play.AddComponent<Button>().OnClick.Add(() => clicks.Add("Play"));
        // Added after the menu under the same canvas, the cover lies on top of it, and its
        // stretched image takes the pointer over the whole screen.
        var cover = _runtime.CreateObject("Cover", canvas.Transform);
        cover.AddComponent<RectTransform>().Stretch();
        cover.AddComponent<Image>();

        var runner = Run("""[{"click": "Menu/Play", "timeout": 2}]""", 200, frame =>
        {
            if (frame == 30) cover.SetActive(false);
        });

        Assert.Equal(ScenarioStatus.Passed, runner.Status);
        Assert.Equal(new[] { "Play" }, clicks);
        // Frames 0 to 29 are covered. The press comes in frame 30, as soon as the cover goes, and
        // the release in frame 31.
        Assert.Equal(32, _frames.Count);

        // With the cover back for good, a new runner on the same runtime has to give up and name
        // the cover as the reason, not a missing button.
        cover.SetActive(true);
        var covered = Run("""[{"click": "Play", "timeout": 0.5}]""", 200);
        Assert.Equal("""step 1 ({"click": "Play", "timeout": 0.5}): something covers the button (waited 0.5 s)""", covered.Failure);
    }

    [Fact]
    public void Screenshot_requests_are_handed_to_the_host_once()
    {
        // Driven by hand instead of through Run, because the request has to be taken between the
        // runner's turn and the next frame.
        var runner = new ScenarioRunner(Scenario.Parse("""[{"screenshot": "a.png"}, {"wait": 0.1}]""", "t.json"), _runtime, _probe);

        runner.BeforeFrame(Frame);

        Assert.Equal("a.png", runner.TakeScreenshotRequest()?.Name);
        // Taking the request clears it, so a host that asks in each frame saves one picture per
        // step.
        Assert.Null(runner.TakeScreenshotRequest());
    }

    [Fact]
    public void A_run_that_ends_early_fails_the_scenario_at_its_current_step()
    {
        var runner = Run("""[{"wait": 10}]""", 5);

        // Five frames leave the 10 s wait unfinished and the runner still running. Stop turns that
        // into a failure, with the given reason at the end of the message.
        runner.Stop("--frames 5 ran out");

        Assert.Equal(ScenarioStatus.Failed, runner.Status);
        Assert.Equal("step 1 ({\"wait\": 10}) was not finished: --frames 5 ran out", runner.Failure);
    }
}
