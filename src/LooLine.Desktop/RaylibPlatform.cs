using LooLine.Hosting;
using LooLine.Hosting.Painting;

namespace LooLine.Desktop;

/// <summary>The real machine: the X display check, the Raylib window and Raylib's font rasteriser.</summary>
public sealed class RaylibPlatform : IPlatform
{
    // Text in headless pictures is rasterised at this size and scaled.
    private const int PicturePixels = 64;

    private readonly DisplayCheck _display = new();

    /// <inheritdoc />
    public string? WhyNoWindow() => _display.WhyNoDisplay();

    /// <inheritdoc />
    public int RunWindow(Func<GameSession> boot)
    {
        try
        {
            return RaylibHost.Run(boot);
        }
        finally
        {
            // Only now: the window held its own connection while it was open.
            _display.Dispose();
        }
    }

    /// <inheritdoc />
    public SoftwareFont LoadPictureFont(Action<string> log) => FontRaster.LoadSoftwareFont(PicturePixels, log);
}
