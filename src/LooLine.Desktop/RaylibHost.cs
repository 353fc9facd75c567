using System.Diagnostics;
using System.Numerics;
using LooLine.Engine.Input;
using LooLine.Engine.Runtime;
using LooLine.Game.Scripting;
using Raylib_cs;

namespace LooLine.Desktop;

/// <summary>
/// The game in a resizable portrait window: the reference screen letterboxed into it, the
/// mouse as the primary finger, Esc as the back key, F11 for borderless fullscreen, the
/// mixer streamed to the sound device. The window's size and position are kept in the data
/// folder; closing the window ends the run between two frames, so nothing is half-written.
/// </summary>
public sealed class RaylibHost
{
    private const int FontPixels = 96;
    private const int MaxTouches = 10;

    private readonly GameSession _session;
    private readonly GameRuntime _runtime;
    private readonly TouchPoint[] _touches = new TouchPoint[MaxTouches];
    private WindowPlacement _windowed;

    private RaylibHost(GameSession session)
    {
        _session = session;
        _runtime = session.Runtime;
    }

    /// <summary>Plays <paramref name="session"/> in a window until it ends or the window closes; returns the exit code.</summary>
    public static int Run(GameSession session, string? screenshot)
    {
        ArgumentNullException.ThrowIfNull(session);
        return new RaylibHost(session).Run(screenshot);
    }

    private int Run(string? screenshot)
    {
        var log = _runtime.Log;
        _windowed = WindowPlacement.Load(_runtime.DataFolder, log);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(_windowed.Width, _windowed.Height, "LooLine");
        if (!Raylib.IsWindowReady())
        {
            log.Error("cannot open a window (is there a display?); --headless runs without one");
            _session.End();
            return ExitCodes.Crashed;
        }
        Raylib.SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        if (_windowed.HasPosition && IsOnAMonitor(_windowed)) Raylib.SetWindowPosition(_windowed.X, _windowed.Y);
        Raylib.SetExitKey(KeyboardKey.Null);
        int targetFps = _runtime.Time.TargetFrameRate;
        Raylib.SetTargetFPS(targetFps);

        using var font = new WindowFont(FontGlyphs.FontPath, FontPixels, log.Error);
        var painter = new WindowPainter(font);
        using var target = new SupersampledTarget();
        AudioOutput? audio = null;
        try
        {
            while (!_session.IsOver && !Raylib.WindowShouldClose())
            {
                if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
                if (!Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) RememberWindow();

                var rendering = _runtime.Rendering;
                int screenW = Raylib.GetScreenWidth(), screenH = Raylib.GetScreenHeight();
                FeedInput(Letterbox.Fit(screenW, screenH, rendering.ScreenWidth, rendering.ScreenHeight));
                // The first frame has no measured length yet.
                float dt = _runtime.Time.FrameCount == 0 ? 1f / 60f : Raylib.GetFrameTime();
                _session.Step(dt);

                target.Begin(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
                var box = Letterbox.Fit(target.Width, target.Height, rendering.ScreenWidth, rendering.ScreenHeight);
                painter.PrepareFont(rendering.DrawList, box);
                painter.Paint(rendering.DrawList, box);
                SupersampledTarget.End();
                Raylib.BeginDrawing();
                target.Present(screenW, screenH);
                if (_session.TakeScreenshotRequest() is { } shot) SaveScreen(shot);
                if (_session.IsOver && screenshot != null) SaveScreen(screenshot);
                Raylib.EndDrawing();
                if (_runtime.Time.FrameCount == 1) ReportStartup();

                // Opened after the first frame is on screen, so the window appears without waiting for the device.
                audio ??= AudioOutput.Open(_runtime.Audio, log.Warning);
                audio.Pump();
                if (_runtime.Time.TargetFrameRate != targetFps)
                {
                    targetFps = _runtime.Time.TargetFrameRate;
                    Raylib.SetTargetFPS(targetFps);
                }
            }
        }
        finally
        {
            SavePlacement();
            audio?.Dispose();
            target.Dispose();
            font.Dispose();
            Raylib.CloseWindow();
        }
        return _session.End();
    }

    // Measured against the empty-window baseline in benchmarks/ (docs/performance.md).
    private static void ReportStartup()
    {
        if (Environment.GetEnvironmentVariable("LOOLINE_TIMING") == null) return;
        var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.Error.WriteLine($"first frame after {since.TotalMilliseconds:0} ms");
    }

    private void FeedInput(in Letterbox box)
    {
        var input = _runtime.Input;
        input.SetPointer(box.ToReference(Raylib.GetMousePosition()), Raylib.IsMouseButtonDown(MouseButton.Left));
        input.SetBackKey(Raylib.IsKeyDown(KeyboardKey.Escape));
        // A single touch arrives as the mouse; only a true multi-touch report replaces it.
        int count = Math.Min(Raylib.GetTouchPointCount(), MaxTouches);
        if (count < 2) count = 0;
        for (int i = 0; i < count; i++) _touches[i] = new TouchPoint(Raylib.GetTouchPointId(i), box.ToReference(Raylib.GetTouchPosition(i)));
        input.SetTouches(_touches.AsSpan(0, count));
    }

    private void RememberWindow()
    {
        var position = Raylib.GetWindowPosition();
        _windowed = new WindowPlacement((int)position.X, (int)position.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), true);
    }

    private void SavePlacement()
    {
        try
        {
            _windowed.Save(_runtime.DataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _runtime.Log.Warning($"cannot keep the window placement: {e.Message}");
        }
    }

    private void SaveScreen(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            string full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            if (!Raylib.ExportImage(image, full)) _runtime.Log.Error($"cannot write the screenshot {full}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static bool IsOnAMonitor(in WindowPlacement p)
    {
        // The title bar's middle must be on some monitor, or the window could not be dragged back.
        var grip = new Vector2(p.X + p.Width * 0.5f, p.Y + 10f);
        for (int i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            if (grip.X >= at.X && grip.Y >= at.Y && grip.X < at.X + Raylib.GetMonitorWidth(i) && grip.Y < at.Y + Raylib.GetMonitorHeight(i)) return true;
        }
        return false;
    }
}
