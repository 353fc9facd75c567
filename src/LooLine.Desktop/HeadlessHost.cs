using LooLine.Game.Scripting;

namespace LooLine.Desktop;

/// <summary>
/// The game with no window and no sound device, stepped at a fixed 60 Hz as fast as the
/// machine allows. Pictures of frames are drawn in memory at twice the default window's size
/// and halved, so their edges are as smooth as the window's.
/// </summary>
public static class HeadlessHost
{
    /// <summary>One frame of game time.</summary>
    public const float FrameSeconds = 1f / 60f;

    /// <summary>Plays <paramref name="session"/> to its end; returns the exit code.</summary>
    public static int Run(GameSession session, string? screenshot)
    {
        ArgumentNullException.ThrowIfNull(session);
        SoftwareFont? font = null;
        try
        {
            while (!session.IsOver)
            {
                session.Step(FrameSeconds);
                if (session.TakeScreenshotRequest() is { } shot) Picture(session, shot, ref font);
            }
            if (screenshot != null) Picture(session, screenshot, ref font);
        }
        finally
        {
            font?.Dispose();
        }
        return session.End();
    }

    private static void Picture(GameSession session, string path, ref SoftwareFont? font)
    {
        var log = session.Runtime.Log;
        font ??= new SoftwareFont(log.Error);
        var size = WindowPlacement.Default;
        var canvas = new SoftwareCanvas(size.Width * 2, size.Height * 2);
        var rendering = session.Runtime.Rendering;
        var box = Letterbox.Fit(canvas.Width, canvas.Height, rendering.ScreenWidth, rendering.ScreenHeight);
        new ImagePainter(canvas, font).Paint(rendering.DrawList, box);
        string full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        if (!canvas.HalfSize().SavePng(full)) log.Error($"cannot write the screenshot {full}");
    }
}
