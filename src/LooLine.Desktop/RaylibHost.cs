using System.Runtime.ExceptionServices;
using LooLine.Engine.Input;
using LooLine.Engine.Runtime;
using LooLine.Game.Services.Platform;
using LooLine.Hosting;
using LooLine.Hosting.Window;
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
    private const float FixedFrameSeconds = 1f / 60f;
    private const int MaxTouches = 10;

    private readonly TouchPoint[] _touches = new TouchPoint[MaxTouches];
    private readonly HostTiming? _timing = HostTiming.FromEnvironment();
    private GameSession _session = null!;
    private GameRuntime _runtime = null!;
    private WindowPlacement _windowed;
    private WindowPlacement _saved;
    private int _targetFps;
    private AppStateNotifier? _appState;

    private RaylibHost()
    {
    }

    /// <summary>
    /// Opens the window while <paramref name="boot"/> starts the game and the first frame is
    /// stepped on a worker; then plays until the session ends or the window closes. Returns the
    /// exit code.
    /// </summary>
    public static int Run(Func<GameSession> boot)
    {
        ArgumentNullException.ThrowIfNull(boot);
        return new RaylibHost().Play(boot);
    }

    private int Play(Func<GameSession> boot)
    {
        // The worker has the game to itself until it is joined; this thread only opens the window,
        // hidden at the default size until the saved placement is known.
        (GameSession Session, WindowPlacement Placement)? loaded = null;
        ExceptionDispatchInfo? failure = null;
        // A thread of its own: starting the thread pool would cost the window more than it saves.
        var loading = new Thread(() =>
        {
            try
            {
                var session = boot();
                var placement = WindowPlacement.Load(session.Runtime.DataFolder, session.Runtime.Log);
                session.Step(FixedFrameSeconds);
                loaded = (session, placement);
            }
            catch (Exception e)
            {
                failure = ExceptionDispatchInfo.Capture(e);
            }
        }) { Name = "Game start", IsBackground = true };
        loading.Start();
        // Its log is only written once the game has booted.
        using var font = new WindowFont(FontPixels, message => _runtime.Log.Error(message));
        font.BeginLoading();
        var first = WindowPlacement.Default;
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.VSyncHint | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(first.Width, first.Height, "LooLine");
        GameSession session;
        WindowPlacement placement;
        try
        {
            loading.Join();
            failure?.Throw();
            (session, placement) = loaded!.Value;
        }
        catch
        {
            // The game could not start (a level past the last, say): the hidden window goes too.
            if (Raylib.IsWindowReady()) Raylib.CloseWindow();
            throw;
        }
        _session = session;
        _runtime = session.Runtime;
        _appState = _runtime.Globals.Get<AppStateNotifier>();
        _windowed = placement;
        _saved = placement;
        var log = _runtime.Log;
        if (!Raylib.IsWindowReady())
        {
            log.Error("cannot open a window (is there a display?); --headless runs without one");
            _session.End();
            return ExitCodes.Crashed;
        }
        Raylib.SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        _windowed = _windowed.FitTo(Monitors());
        if (_windowed.Width != first.Width || _windowed.Height != first.Height) Raylib.SetWindowSize(_windowed.Width, _windowed.Height);
        if (_windowed.HasPosition) Raylib.SetWindowPosition(_windowed.X, _windowed.Y);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Raylib.SetExitKey(KeyboardKey.Null);
        // Timed runs lift the frame cap, so each frame's time is its own work and the swap, never a wait.
        _targetFps = _timing == null ? _runtime.Time.TargetFrameRate : 0;
        Raylib.SetTargetFPS(_targetFps);

        var painter = new WindowPainter(font);
        AudioOutput? audio = null;
        try
        {
            DrawFrame(painter);
            if (_timing != null) HostTiming.ReportFirstFrame();
            // Opened once the first frame is on screen, so the window never waits for the device.
            audio = AudioOutput.Open(_runtime.Audio, log.Warning);
            while (!_session.IsOver && !Raylib.WindowShouldClose())
            {
                if (!Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) RememberWindow();
                _timing?.BeginFrame();
                // Minimised is the app in the background; a window merely behind another is not.
                using (_runtime.Enter()) _appState?.SetMinimised(Raylib.IsWindowMinimized());
                FeedInput(View());
                // A scenario steps game time by frames, as headless does, so a slow display cannot change how it plays.
                _session.Step(_session.Scenario != null ? FixedFrameSeconds : Raylib.GetFrameTime());
                KeyboardFeed.PlayRumble(_runtime.Input);
                font.UploadWhenRasterised();
                DrawFrame(painter);
                audio.Pump();
            }
        }
        finally
        {
            SavePlacement();
            audio?.Dispose();
            painter.Dispose();
            font.Dispose();
            Raylib.CloseWindow();
        }
        _timing?.Report();
        return _session.End("the window was closed");
    }

    private void DrawFrame(WindowPainter painter)
    {
        Raylib.BeginDrawing();
        painter.Draw(_runtime.Rendering.DrawList, View());
        _session.SaveScreenshots(SaveScreen);
        Raylib.EndDrawing();
        _timing?.EndFrame();
        if (_timing == null && _runtime.Time.TargetFrameRate != _targetFps)
        {
            _targetFps = _runtime.Time.TargetFrameRate;
            Raylib.SetTargetFPS(_targetFps);
        }
    }

    // The window's pixels are its size in screen units times the display scale (Raylib's render
    // size is only read at start on some platforms, so it goes stale when the window is resized).
    private WindowView View() => WindowView.Of(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Raylib.GetWindowScaleDPI(), _runtime.Rendering.ScreenWidth, _runtime.Rendering.ScreenHeight);

    private void FeedInput(in WindowView view)
    {
        var input = _runtime.Input;
        if (KeyboardFeed.Feed(input)) Raylib.ToggleBorderlessWindowed();
        // A scenario owns the pointer; the real mouse would press and release under it.
        if (_session.Scenario != null) return;
        input.SetPointer(view.PointerToReference(Raylib.GetMousePosition()), Raylib.IsMouseButtonDown(MouseButton.Left));
        // A single touch arrives as the mouse; only a true multi-touch report replaces it.
        int count = Math.Min(Raylib.GetTouchPointCount(), MaxTouches);
        if (count < 2) count = 0;
        for (int i = 0; i < count; i++) _touches[i] = new TouchPoint(Raylib.GetTouchPointId(i), view.PointerToReference(Raylib.GetTouchPosition(i)));
        input.SetTouches(_touches.AsSpan(0, count));
    }

    private void RememberWindow()
    {
        var position = Raylib.GetWindowPosition();
        _windowed = new WindowPlacement((int)position.X, (int)position.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), true);
    }

    private void SavePlacement()
    {
        if (_windowed == _saved) return;
        try
        {
            _windowed.Save(_runtime.DataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _runtime.Log.Warning($"cannot keep the window placement: {e.Message}");
        }
    }

    private static void SaveScreen(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        // The failure is ours to say, in one line; Raylib's own lines about it would come first.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        try
        {
            if (!Raylib.ExportImage(image, path)) throw new IOException("the window library could not write the image");
        }
        finally
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.UnloadImage(image);
        }
    }

    private static ScreenArea[] Monitors()
    {
        var monitors = new ScreenArea[Raylib.GetMonitorCount()];
        for (int i = 0; i < monitors.Length; i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            monitors[i] = new ScreenArea((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i));
        }
        return monitors;
    }
}
