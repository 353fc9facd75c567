using LooLine.Hosting;
using Raylib_cs;

namespace LooLine.Desktop;

/// <summary>Entry point: the launcher on the real machine, with the console's streams.</summary>
public static class Program
{
    /// <summary>Runs the game; the exit codes are those of <see cref="ExitCodes"/>.</summary>
    public static int Main(string[] args)
    {
        // Raylib's own lines below a warning would bury ours.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        return new Launcher(new RaylibPlatform(), new DeferredConsoleWriter(() => Console.Out), new DeferredConsoleWriter(() => Console.Error)).Run(args);
    }
}
