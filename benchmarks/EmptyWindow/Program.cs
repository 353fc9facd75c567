using System.Diagnostics;
using Raylib_cs;

namespace EmptyWindow;

/// <summary>
/// The start-up baseline for the game's window: the same window flags, size and frame rate,
/// cleared each frame and nothing else. Runs the frames given as its argument (3 by default);
/// with LOOLINE_TIMING set it reports the time from process start to the first drawn frame,
/// as the game does.
/// </summary>
public static class Program
{
    /// <summary>Opens the window, draws the frames, closes.</summary>
    public static int Main(string[] args)
    {
        int frames = args.Length > 0 && int.TryParse(args[0], out int n) && n > 0 ? n : 3;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(540, 960, "Empty window");
        bool timing = Environment.GetEnvironmentVariable("LOOLINE_TIMING") != null;
        // Timed runs lift the frame cap, as the game's window does.
        Raylib.SetTargetFPS(timing ? 0 : 60);
        for (int i = 0; i < frames && !Raylib.WindowShouldClose(); i++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(48, 77, 120, 255));
            Raylib.EndDrawing();
            if (i == 0 && timing)
            {
                var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
                Console.Error.WriteLine($"first frame after {since.TotalMilliseconds:0} ms");
            }
        }
        Raylib.CloseWindow();
        return 0;
    }
}
