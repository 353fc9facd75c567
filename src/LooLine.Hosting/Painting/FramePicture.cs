using LooLine.Engine.Rendering;

namespace LooLine.Hosting.Painting;

/// <summary>
/// A frame's draw list pictured without a window, with the reference screen letterboxed into
/// the picture: drawn at twice the size and halved. The canvas takes one sample a pixel, so the
/// tessellator's fringes alone would leave edges a little harder than the window's; pictures
/// are rare, so the four samples cost nothing that matters.
/// </summary>
public static class FramePicture
{
    /// <summary>A <paramref name="width"/> × <paramref name="height"/> picture of <paramref name="list"/>, a reference screen of the given size.</summary>
    public static SoftwareCanvas Draw(DrawList list, int width, int height, float referenceWidth, float referenceHeight, SoftwareFont font)
    {
        ArgumentNullException.ThrowIfNull(list);
        var canvas = new SoftwareCanvas(width * 2, height * 2);
        var box = Letterbox.Fit(canvas.Width, canvas.Height, referenceWidth, referenceHeight);
        new ImagePainter(canvas, font).Paint(list, box);
        return canvas.HalfSize();
    }
}
