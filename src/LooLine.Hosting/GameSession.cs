using LooLine.Engine.Runtime;
using LooLine.Hosting.Scenarios;

namespace LooLine.Hosting;

/// <summary>
/// One run of the game as a host drives it: the runtime, the probe the scenario and the
/// report read, the scenario if one is played, the frame limit and the files asked for. Both
/// hosts call <see cref="Step"/> once a frame and <see cref="SaveScreenshots"/> once it is
/// drawn, until <see cref="IsOver"/>, then <see cref="End"/>.
/// </summary>
public sealed class GameSession
{
    private readonly int? _frameLimit;
    private readonly string? _reportPath;
    private readonly IDisposable? _owned;
    private string? _screenshot;
    private bool _outputFailed;
    private bool _ended;

    /// <summary>A session over a booted game; <paramref name="owned"/> (such as the log) is disposed when the session ends.</summary>
    public GameSession(GameRuntime runtime, IGameProbe probe, LaunchOptions options, Scenario? scenario = null, IDisposable? owned = null)
    {
        _owned = owned;
        ArgumentNullException.ThrowIfNull(options);
        Runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));
        Probe = probe ?? throw new ArgumentNullException(nameof(probe));
        _frameLimit = options.Frames;
        _reportPath = options.Report;
        _screenshot = options.Screenshot;
        if (scenario != null) Scenario = new ScenarioRunner(scenario, runtime, probe);
    }

    /// <summary>The game's runtime.</summary>
    public GameRuntime Runtime { get; }

    /// <summary>What the report and the scenario read from the game.</summary>
    public IGameProbe Probe { get; }

    /// <summary>The scenario being played, or null.</summary>
    public ScenarioRunner? Scenario { get; }

    /// <summary>The run should end: the game quit, the frame limit was reached, or the scenario finished.</summary>
    public bool IsOver { get; private set; }

    /// <summary>What the process should return: a failed scenario 3, a file asked for that could not be written 1, else 0.</summary>
    public int ExitCode => Scenario is { Status: ScenarioStatus.Failed } ? ExitCodes.ScenarioFailed : _outputFailed ? ExitCodes.Crashed : ExitCodes.Ok;

    /// <summary>Frames stepped so far.</summary>
    public int Frames => Runtime.Time.FrameCount;

    /// <summary>Runs one frame of <paramref name="seconds"/>; the host draws it afterwards.</summary>
    public void Step(float seconds)
    {
        if (IsOver) return;
        // The scenario reads the game's managers, which resolve through the current runtime.
        using (Runtime.Enter()) Scenario?.BeforeFrame(seconds);
        Runtime.Step(seconds);
        if (Runtime.QuitRequested || (_frameLimit is { } limit && Frames >= limit) || Scenario is { Status: not ScenarioStatus.Running }) IsOver = true;
    }

    /// <summary>
    /// Writes the pictures the frame just drawn owes: a screenshot step's, and --screenshot's once
    /// the run is over. <paramref name="write"/> writes the frame to the full path it gets, throwing
    /// <see cref="IOException"/> when it cannot, and is called only when a picture is owed. A step's
    /// picture that cannot be written fails the scenario there; --screenshot's fails the run.
    /// </summary>
    public void SaveScreenshots(Action<string> write)
    {
        ArgumentNullException.ThrowIfNull(write);
        if (Scenario?.TakeScreenshotRequest() is { } step && OutputFile.Write(step.Name, "the screenshot", write) is { } problem)
        {
            Scenario.ScreenshotFailed(step, problem);
            IsOver = true;
        }
        if (IsOver && _screenshot is { } last)
        {
            _screenshot = null;
            Failed(OutputFile.Write(last, "the screenshot", write));
        }
    }

    /// <summary>
    /// Ends the run: a scenario still running fails (the frame limit, the game or <paramref name="why"/>
    /// ended it first), and the report is written when one was asked for. Returns the exit code.
    /// </summary>
    public int End(string why = "the run was stopped")
    {
        if (_ended) return ExitCode;
        _ended = true;
        IsOver = true;
        if (Scenario is { Status: ScenarioStatus.Running } running)
        {
            string reason = Runtime.QuitRequested ? "the game quit" : _frameLimit is { } limit && Frames >= limit ? $"--frames {limit} ran out" : why;
            running.Stop(reason);
        }
        try
        {
            using var scope = Runtime.Enter();
            if (_reportPath != null) Failed(RunReport.Write(_reportPath, Runtime, Probe, Scenario, ExitCode));
        }
        finally
        {
            // Whatever the last frame left unwritten (preferences) goes to disk before the log closes.
            Runtime.Dispose();
            _owned?.Dispose();
        }
        return ExitCode;
    }

    private void Failed(string? problem)
    {
        if (problem == null) return;
        Runtime.Log.Error(problem);
        _outputFailed = true;
    }
}
