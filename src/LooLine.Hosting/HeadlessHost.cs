using LooLine.Game.Audio.Synth;
using LooLine.Game.Sound;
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
    public static int Run(GameSession session, Func<SoftwareFont> loadFont)
    {
        ArgumentNullException.ThrowIfNull(session);
        ArgumentNullException.ThrowIfNull(loadFont);
        SoftwareFont? font = null;
        // Frames are only drawn when a picture of them is owed.
        void Picture(string path)
        {
            var size = WindowPlacement.Default;
            var rendering = session.Runtime.Rendering;
            FramePicture.Draw(rendering.DrawList, size.Width, size.Height, rendering.ScreenWidth, rendering.ScreenHeight, font ??= loadFont()).SavePng(path);
        }
        // No one hears a headless run, but its report lists what sounded: make the clips first so
        // that list does not depend on how fast the machine rendered them.
        if (session.Runtime.Globals.Get<IClipSource>() is SynthClipSource clips) clips.WaitUntilMade(TimeSpan.FromSeconds(30));
        while (!session.IsOver)
        {
            session.Step(FrameSeconds);
            session.SaveScreenshots(Picture);
        }
        return session.End();
    }
}
