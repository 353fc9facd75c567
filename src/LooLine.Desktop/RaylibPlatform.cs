using LooLine.Hosting;
using LooLine.Hosting.Painting;

namespace LooLine.Desktop;

/// <summary>The real machine: the X display check, the Raylib window and Raylib's font rasteriser.</summary>
public sealed class RaylibPlatform : IPlatform
{
    // Text in headless pictures is rasterised at this size and scaled.
    private const int PicturePixels = 64;

    /// <inheritdoc />
    public string? WhyNoWindow() => DisplayCheck.WhyNoDisplay();

    /// <inheritdoc />
    public int RunWindow(Func<GameSession> boot) => RaylibHost.Run(boot);

    /// <inheritdoc />
    public SoftwareFont LoadPictureFont(Action<string> log) => FontRaster.LoadSoftwareFont(PicturePixels, log);
}
