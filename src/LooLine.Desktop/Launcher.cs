/*
 * Run works in two stages, each with its own catch blocks. The first settles everything the
 * command line can get wrong and returns BadCommandLine before a game exists; the second starts a
 * GameSession and hands it to HeadlessHost or to the platform's window. The session variable spans
 * the second stage, so its catch blocks can tell a failed start from a game that stopped midway.
 */
using LooLine.Hosting;
using LooLine.Game.Audio.Synth;
using LooLine.Game.Content.Levels;
using LooLine.Hosting.Scenarios;
using LooLine.Hosting.Sound;

namespace LooLine.Desktop;

/// <summary>
/// Turns a command line into a run: reads and checks the options, loads the scenario, makes
/// the folders the run writes to, then plays the game headless or in the platform's window.
/// </summary>
public sealed class Launcher
{
    private readonly IPlatform _platform;
    private readonly TextWriter _output;
    private readonly TextWriter _errors;

    /// <summary>A launcher on <paramref name="platform"/> that prints to <paramref name="output"/> and <paramref name="errors"/>.</summary>
    public Launcher(IPlatform platform, TextWriter output, TextWriter errors)
    {
        _platform = platform ?? throw new ArgumentNullException(nameof(platform));
        _output = output ?? throw new ArgumentNullException(nameof(output));
        _errors = errors ?? throw new ArgumentNullException(nameof(errors));
    }

    /// <summary>Runs the game for <paramref name="args"/>; returns one of <see cref="ExitCodes"/>.</summary>
    public int Run(IReadOnlyList<string> args)
    {
        LaunchOptions options;
        Scenario? scenario = null;
        try
        {
            options = LaunchOptions.Parse(args);
            if (options.Help)
            {
                _output.WriteLine(LaunchOptions.Usage);
                return ExitCodes.Ok;
            }
            // Exporting returns here, before a scenario is loaded or the other outputs are
            // checked.
            if (options.ExportSounds != null) return SoundExport.Run(SynthClipSource.DefaultFolder(LevelLibrary.FindAssetsRoot()), options.ExportSounds, _output, _errors);
            if (options.Script != null) scenario = Scenario.Load(options.Script);
            CheckOutputs(options);
        }
        catch (Exception e) when (e is LaunchOptionsException or ScenarioFormatException)
        {
            _errors.WriteLine($"LooLine: {e.Message}");
            return ExitCodes.BadCommandLine;
        }

        GameSession? session = null;
        try
        {
            int code;
            if (options.Headless)
            {
                session = GameLaunch.Start(options, scenario, _errors);
                code = HeadlessHost.Run(session, () => _platform.LoadPictureFont(session.Runtime.Log.Error));
            }
            else if (_platform.WhyNoWindow() is { } why)
            {
                _errors.WriteLine($"LooLine: {why}; --headless runs without a window");
                return ExitCodes.Crashed;
            }
            else
            {
                // RunWindow returns only an exit code, so the lambda also stores the session for
                // the lines below. RaylibHost calls it on a worker thread and joins that thread
                // before using the result.
                code = _platform.RunWindow(() => session = GameLaunch.Start(options, scenario, _errors));
            }
            // The failure is only printed; the exit code stays the one the host returned.
            if (session?.Scenario?.Failure is { } failure) _errors.WriteLine($"LooLine: {failure}");
            return code;
        }
        catch (LaunchOptionsException e)
        {
            // Options that parse can still be refused while the game starts; RaylibHost rethrows
            // the worker's exception with its type intact, so it lands here.
            _errors.WriteLine($"LooLine: {e.Message}");
            return ExitCodes.BadCommandLine;
        }
        catch (Exception e)
        {
            // Null means the start threw before a session was assigned, so there is no game log to
            // write to and nothing to end.
            if (session == null)
            {
                _errors.WriteLine($"LooLine: the game could not start: {e}");
                return ExitCodes.Crashed;
            }
            session.Runtime.Log.Error($"the game stopped: {e}");
            session.End("the game stopped");
            return ExitCodes.Crashed;
        }
    }

    // What the run will write must be writable before the game starts, not found out at its end.
    private static void CheckOutputs(LaunchOptions options)
    {
        if (options.DataDir is { } folder)
        {
            try
            {
                Directory.CreateDirectory(folder);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                // Rethrown as a LaunchOptionsException so that Run's first catch turns it into
                // BadCommandLine.
                throw new LaunchOptionsException($"--data-dir: cannot create the folder {folder}: {e.Message.TrimEnd('.')}", e);
            }
        }
        // Check returns null for a usable path, otherwise the reason. The first bad output throws,
        // so later ones go unreported.
        if (options.Screenshot != null && OutputFile.Check(options.Screenshot, "the screenshot") is { } shot) throw new LaunchOptionsException("--screenshot: " + shot);
        if (options.Report != null && OutputFile.Check(options.Report, "the report") is { } report) throw new LaunchOptionsException("--report: " + report);
    }
}
