using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace EmptyWindow;

/// <summary>
/// The start-up and frame-time baseline for the game's window: the same window flags, size and
/// frame rate, cleared each frame and nothing else. Runs the frames given as its argument (3 by
/// default); with "shapes" as a second argument it also draws a rectangle and a circle each
/// frame, which shows what drawing anything at all costs (the software renderer's shaders).
/// With LOOLINE_TIMING set it lifts the frame cap and reports, as the game does, the
/// time from process start to the first drawn frame and at exit each frame's time from its
/// start to the end of the buffer swap, the first second left out.
/// </summary>
public static class Program
{
    private const int WarmUpFrames = 60;

    /// <summary>Opens the window, draws the frames, closes.</summary>
    public static int Main(string[] args)
    {
        int frames = args.Length > 0 && int.TryParse(args[0], out int n) && n > 0 ? n : 3;
        bool shapes = args.Length > 1 && args[1] == "shapes";
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(540, 960, "Empty window");
        bool timing = Environment.GetEnvironmentVariable("LOOLINE_TIMING") != null;
        Raylib.SetTargetFPS(timing ? 0 : 60);
        var times = new double[frames];
        var clock = new Stopwatch();
        int drawn = 0;
        for (; drawn < frames && !Raylib.WindowShouldClose(); drawn++)
        {
            clock.Restart();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(48, 77, 120, 255));
            if (shapes)
            {
                Raylib.DrawRectangle(40, 40, 200, 120, new Color(230, 90, 70, 255));
                Raylib.DrawCircle(270, 480, 80, new Color(240, 220, 120, 255));
            }
            Raylib.EndDrawing();
            times[drawn] = clock.Elapsed.TotalMilliseconds;
            if (drawn == 0 && timing)
            {
                var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
                Console.Error.WriteLine($"first frame after {since.TotalMilliseconds:0} ms");
            }
        }
        Raylib.CloseWindow();
        if (timing && drawn > WarmUpFrames)
        {
            var after = times.AsSpan(WarmUpFrames, drawn - WarmUpFrames).ToArray();
            Console.Error.WriteLine("frame times after warm-up (ms): " + string.Join(' ', after.Select(t => t.ToString("0.000", CultureInfo.InvariantCulture))));
        }
        return 0;
    }
}
