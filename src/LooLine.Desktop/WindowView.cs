using System.Numerics;
using LooLine.Hosting.Painting;

namespace LooLine.Desktop;

/// <summary>
/// Where the reference screen sits in the window, in the two units the window library uses:
/// screen units for the mouse and the window's size, and the framebuffer's pixels the frame is
/// drawn in (the screen units times the display scale on HiDPI screens).
/// </summary>
public readonly record struct WindowView(int PixelWidth, int PixelHeight, Letterbox Drawing, Letterbox Pointer)
{
    /// <summary>The view of a window <paramref name="screenWidth"/> × <paramref name="screenHeight"/> screen units at display scale <paramref name="dpi"/>.</summary>
    public static WindowView Of(int screenWidth, int screenHeight, Vector2 dpi, float referenceWidth, float referenceHeight)
    {
        int width = Math.Max(1, (int)MathF.Round(screenWidth * dpi.X)), height = Math.Max(1, (int)MathF.Round(screenHeight * dpi.Y));
        return new WindowView(
            width,
            height,
            Letterbox.Fit(width, height, referenceWidth, referenceHeight),
            Letterbox.Fit(screenWidth, screenHeight, referenceWidth, referenceHeight));
    }

    /// <summary>The reference point under the mouse at <paramref name="mouse"/> screen units (outside the reference screen over a bar).</summary>
    public Vector2 PointerToReference(Vector2 mouse) => Pointer.ToReference(mouse);
}
