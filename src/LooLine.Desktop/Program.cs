using LooLine.Hosting;
using LooLine.Hosting.Painting;
using LooLine.Hosting.Scenarios;
using LooLine.Hosting.Window;
using Raylib_cs;

namespace LooLine.Desktop;

/// <summary>Entry point: reads the command line, boots the game and hands it to the window or the headless host.</summary>
public static class Program
{
    // Text in headless pictures is rasterised at this size and scaled.
    private const int PicturePixels = 64;

    /// <summary>Runs the game; the exit codes are those of <see cref="ExitCodes"/>.</summary>
    public static int Main(string[] args)
    {
        LaunchOptions options;
        Scenario? scenario = null;
        try
        {
            options = LaunchOptions.Parse(args);
            if (options.Help)
            {
                Console.WriteLine(LaunchOptions.Usage);
                return ExitCodes.Ok;
            }
            if (options.Script != null) scenario = Scenario.Load(options.Script);
            CheckFolders(options);
        }
        catch (Exception e) when (e is LaunchOptionsException or ScenarioFormatException)
        {
            Console.Error.WriteLine($"LooLine: {e.Message}");
            return ExitCodes.BadCommandLine;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        GameSession? session = null;
        try
        {
            int code;
            if (options.Headless)
            {
                session = GameLaunch.Start(options, scenario);
                code = HeadlessHost.Run(session, options.Screenshot, () => FontRaster.LoadSoftwareFont(PicturePixels, session.Runtime.Log.Error));
            }
            else if (DisplayCheck.WhyNoDisplay() is { } why)
            {
                Console.Error.WriteLine($"LooLine: {why}; --headless runs without a window");
                return ExitCodes.Crashed;
            }
            else
            {
                code = RaylibHost.Run(() => session = GameLaunch.Start(options, scenario), options.Screenshot);
            }
            if (session?.Scenario?.Failure is { } failure) Console.Error.WriteLine($"LooLine: {failure}");
            return code;
        }
        catch (Exception e)
        {
            if (session == null)
            {
                Console.Error.WriteLine($"LooLine: the game could not start: {e}");
                return ExitCodes.Crashed;
            }
            session.Runtime.Log.Error($"the game stopped: {e}");
            session.End();
            return ExitCodes.Crashed;
        }
    }

    // Folders the run will write to must exist or be creatable before the game starts.
    private static void CheckFolders(LaunchOptions options)
    {
        Create(options.DataDir, "--data-dir");
        Create(ParentOf(options.Screenshot), "--screenshot");
        Create(ParentOf(options.Report), "--report");
    }

    private static string? ParentOf(string? file) => file == null ? null : Path.GetDirectoryName(Path.GetFullPath(file));

    private static void Create(string? folder, string option)
    {
        if (string.IsNullOrEmpty(folder)) return;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new LaunchOptionsException($"{option}: cannot create the folder {folder}: {e.Message}", e);
        }
    }
}
