using System.Numerics;
using LooLine.Engine.Input;
using LooLine.Engine.Runtime;
using LooLine.Engine.UI;

namespace LooLine.Hosting.Scenarios;

/// <summary>
/// Plays a <see cref="Scenario"/> through the runtime's input, the way a player's mouse would.
/// The host calls <see cref="BeforeFrame"/> before every <c>Step</c> with that frame's seconds,
/// and <see cref="TakeScreenshotRequest"/> once the frame is drawn. Pointer steps take one frame
/// each; waits, draws and "until" steps take as many frames as their game seconds need.
/// World points go through the main camera as it is when the step runs.
/// </summary>
public sealed class ScenarioRunner
{
    private readonly GameRuntime _runtime;
    private readonly IGameProbe _probe;
    private int _index;
    private int _phase;
    private float _elapsed;
    private bool _pointerDown;
    private Vector2 _pointer;
    private UiRect? _lastButtonRect;
    private ScenarioStep? _screenshot;

    /// <summary>A runner at the first step of <paramref name="scenario"/>.</summary>
    public ScenarioRunner(Scenario scenario, GameRuntime runtime, IGameProbe probe)
    {
        Scenario = scenario ?? throw new ArgumentNullException(nameof(scenario));
        _runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));
        _probe = probe ?? throw new ArgumentNullException(nameof(probe));
        if (scenario.Steps.Count == 0) Status = ScenarioStatus.Passed;
    }

    /// <summary>The scenario played.</summary>
    public Scenario Scenario { get; }

    /// <summary>Running, passed or failed.</summary>
    public ScenarioStatus Status { get; private set; }

    /// <summary>Why the scenario failed, naming the step; null unless it failed.</summary>
    public string? Failure { get; private set; }

    /// <summary>Steps finished so far.</summary>
    public int StepsDone => _index;

    /// <summary>Feeds the input of the frame about to be stepped for <paramref name="frameSeconds"/>.</summary>
    public void BeforeFrame(float frameSeconds)
    {
        // Steps that are already satisfied hand the frame on to the next one.
        while (Status == ScenarioStatus.Running && !RunStep(Scenario.Steps[_index], frameSeconds))
        {
        }
    }

    /// <summary>The screenshot step run since the last call, or null; the host writes the frame it just drew to its file.</summary>
    public ScenarioStep? TakeScreenshotRequest()
    {
        var step = _screenshot;
        _screenshot = null;
        return step;
    }

    /// <summary>The picture of screenshot <paramref name="step"/> could not be written: the scenario fails there, even when it was the last step.</summary>
    public void ScreenshotFailed(ScenarioStep step, string reason)
    {
        ArgumentNullException.ThrowIfNull(step);
        Fail($"{step.Describe()}: {reason}");
    }

    /// <summary>Stops a running scenario because the run is ending; <paramref name="reason"/> completes the message.</summary>
    public void Stop(string reason)
    {
        if (Status != ScenarioStatus.Running) return;
        Fail($"{Scenario.Steps[_index].Describe()} was not finished: {reason}");
    }

    /// <summary>Runs the current step for one frame; false when it finished without using the frame.</summary>
    private bool RunStep(ScenarioStep step, float dt)
    {
        switch (step.Kind)
        {
            case ScenarioStepKind.Wait:
                if (_elapsed >= step.Seconds - 1e-4f) return Next(usedFrame: false);
                _elapsed += dt;
                return true;
            case ScenarioStepKind.Press:
                Pointer(World(step.Point), true);
                return Next(usedFrame: true);
            case ScenarioStepKind.Move:
                Pointer(World(step.Point), _pointerDown);
                return Next(usedFrame: true);
            case ScenarioStepKind.Release:
                Pointer(World(step.Point), false);
                return Next(usedFrame: true);
            case ScenarioStepKind.Draw:
                return RunDraw(step, dt);
            case ScenarioStepKind.Click:
                return RunClick(step, dt);
            case ScenarioStepKind.Consent:
                // A data folder that answered before goes by the consent step without a form.
                if (_phase == 0 && !_probe.ConsentFormOpen && _probe.Startup != "Consent") return Next(usedFrame: false);
                return RunClick(step, dt);
            case ScenarioStepKind.Key:
                return RunKey(step);
            case ScenarioStepKind.Until:
                if (Holds(step)) return Next(usedFrame: false);
                // The other outcome ends the wait at once: the level is decided and will not turn.
                if (Contrary(step) is { } outcome) return Fail($"{step.Describe()}: the level was {outcome}");
                if (_elapsed >= step.Timeout) return Fail($"{step.Describe()} timed out after {step.Timeout:0.##} s: {Waited(step)}");
                _elapsed += dt;
                return true;
            default:
                _screenshot = step;
                return Next(usedFrame: true);
        }
    }

    private bool RunDraw(ScenarioStep step, float dt)
    {
        var path = step.Path;
        if (_phase == 0)
        {
            Pointer(World(path[0]), true);
            _phase = 1;
            return true;
        }
        if (_phase == 2)
        {
            Pointer(World(path[^1]), false);
            return Next(usedFrame: true);
        }
        _elapsed += dt;
        // Frame seconds summed in floats fall just short of the total; that is the end too.
        float t = _elapsed >= step.Seconds - 1e-4f ? 1f : _elapsed / step.Seconds;
        Pointer(World(PointAlong(path, t)), true);
        if (t >= 1f) _phase = 2;
        return true;
    }

    private bool RunClick(ScenarioStep step, float dt)
    {
        if (_phase == 1)
        {
            Pointer(_pointer, false);
            return Next(usedFrame: true);
        }
        var ui = _runtime.Ui;
        var button = ui.FindButton(step.Name);
        var rect = button?.SceneObject.GetComponent<RectTransform>()?.Rect;
        var centre = rect is { } r ? ui.CanvasToScreen(r.Center) : Vector2.Zero;
        // A button still fading in, popping in, or under a cover would not get the press: wait for it
        // to be the one there, and to hold still for a frame, as a player waits for it to settle.
        bool settled = rect != null && rect == _lastButtonRect;
        _lastButtonRect = rect;
        if (button == null || !button.IsInteractable() || ui.ButtonAt(centre) != button || !settled)
        {
            if (_elapsed >= step.Timeout)
            {
                string why = button == null ? "no active button has that name" : !button.IsInteractable() ? "the button does not take clicks"
                    : ui.ButtonAt(centre) != button ? "something covers the button" : "the button never holds still";
                return Fail($"{step.Describe()}: {why} (waited {step.Timeout:0.##} s)");
            }
            _elapsed += dt;
            return true;
        }
        Pointer(centre, true);
        _phase = 1;
        return true;
    }

    // Down and up before one frame, which still sees the press; Shift is held through that frame and let go after it.
    private bool RunKey(ScenarioStep step)
    {
        var input = _runtime.Input;
        if (_phase == 1)
        {
            input.SetKey(InputKey.Shift, false);
            return Next(usedFrame: false);
        }
        if (step.Name == "Esc")
        {
            input.SetBackKey(true);
            input.SetBackKey(false);
        }
        else
        {
            var key = step.Name switch
            {
                "Enter" => InputKey.Enter,
                "Space" => InputKey.Space,
                "R" => InputKey.R,
                "H" => InputKey.H,
                "S" => InputKey.S,
                _ => InputKey.Tab,
            };
            input.SetKey(InputKey.Shift, step.Name == "Shift+Tab");
            input.SetKey(key, true);
            input.SetKey(key, false);
        }
        _phase = 1;
        return true;
    }

    private bool Holds(ScenarioStep step) => step.Condition switch
    {
        ScenarioCondition.Won => _probe.LevelState == LevelState.Won,
        ScenarioCondition.Lost => _probe.LevelState == LevelState.Lost,
        ScenarioCondition.Menu => _probe.IsMenuOpen(step.Name),
        ScenarioCondition.Consent => _probe.ConsentFormOpen,
        ScenarioCondition.Loaded => _probe.Startup == "Game",
        _ => _probe.LevelState is LevelState.Won or LevelState.Lost,
    };

    private string Waited(ScenarioStep step) => step.Condition switch
    {
        ScenarioCondition.Menu => $"the menu {step.Name} is not open",
        ScenarioCondition.Consent or ScenarioCondition.Loaded => $"start-up is at {_probe.Startup}" + (_probe.ConsentFormOpen ? ", the consent form is open" : ""),
        _ => $"the level is {Describe(_probe.LevelState)}",
    };

    private string? Contrary(ScenarioStep step) => (step.Condition, _probe.LevelState) switch
    {
        (ScenarioCondition.Won, LevelState.Lost) => "lost",
        (ScenarioCondition.Lost, LevelState.Won) => "won",
        _ => null,
    };

    private static string Describe(LevelState state) => state switch
    {
        LevelState.None => "not loaded",
        LevelState.Drawing => "still drawing",
        LevelState.Walking => "still walking",
        LevelState.Won => "won",
        _ => "lost",
    };

    private Vector2 World(Vector2 world) => _runtime.Rendering.MainCamera.WorldToScreen(world);

    private void Pointer(Vector2 screen, bool down)
    {
        _pointer = screen;
        _pointerDown = down;
        _runtime.Input.SetPointer(screen, down);
    }

    private bool Next(bool usedFrame)
    {
        _index++;
        _phase = 0;
        _elapsed = 0f;
        _lastButtonRect = null;
        if (_index == Scenario.Steps.Count) Status = ScenarioStatus.Passed;
        return usedFrame;
    }

    private bool Fail(string message)
    {
        Failure = message;
        Status = ScenarioStatus.Failed;
        return true;
    }

    /// <summary>The point a fraction <paramref name="t"/> of the way along the polyline, by length.</summary>
    private static Vector2 PointAlong(IReadOnlyList<Vector2> path, float t)
    {
        float total = 0f;
        for (int i = 1; i < path.Count; i++) total += Vector2.Distance(path[i - 1], path[i]);
        float target = total * t;
        for (int i = 1; i < path.Count; i++)
        {
            float length = Vector2.Distance(path[i - 1], path[i]);
            if (target <= length && length > 0f) return Vector2.Lerp(path[i - 1], path[i], target / length);
            target -= length;
        }
        return path[^1];
    }
}
