using LooLine.Hosting;
using LooLine.Hosting.Painting;

namespace LooLine.Desktop;

/// <summary>What the launcher needs from the machine: a window, and the bundled font for pictures drawn without one.</summary>
public interface IPlatform
{
    /// <summary>Null when a window can be opened, else why not.</summary>
    string? WhyNoWindow();

    /// <summary>Plays the session <paramref name="boot"/> starts in a window; returns the exit code.</summary>
    int RunWindow(Func<GameSession> boot);

    /// <summary>The bundled font for headless pictures; a font without glyphs (and a line in <paramref name="log"/>) when it cannot be read.</summary>
    SoftwareFont LoadPictureFont(Action<string> log);
}
