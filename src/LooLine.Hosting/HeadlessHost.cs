using LooLine.Hosting.Painting;
using LooLine.Hosting.Window;

namespace LooLine.Hosting;

/// <summary>
/// The game with no window and no sound device, stepped at a fixed 60 Hz as fast as the
/// machine allows. Pictures of frames are drawn in memory at the default window's size.
/// </summary>
public static class HeadlessHost
{
    /// <summary>One frame of game time.</summary>
    public const float FrameSeconds = 1f / 60f;

    /// <summary>Plays <paramref name="session"/> to its end; <paramref name="loadFont"/> gives the text's font when the first picture is drawn. Returns the exit code.</summary>
    public static int Run(GameSession session, string? screenshot, Func<SoftwareFont> loadFont)
    {
        ArgumentNullException.ThrowIfNull(session);
        ArgumentNullException.ThrowIfNull(loadFont);
        SoftwareFont? font = null;
        while (!session.IsOver)
        {
            session.Step(FrameSeconds);
            if (session.TakeScreenshotRequest() is { } shot) Picture(session, shot, font ??= loadFont());
        }
        if (screenshot != null) Picture(session, screenshot, font ??= loadFont());
        return session.End();
    }

    private static void Picture(GameSession session, string path, SoftwareFont font)
    {
        var size = WindowPlacement.Default;
        var rendering = session.Runtime.Rendering;
        var picture = FramePicture.Draw(rendering.DrawList, size.Width, size.Height, rendering.ScreenWidth, rendering.ScreenHeight, font);
        string full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        picture.SavePng(full);
    }
}
