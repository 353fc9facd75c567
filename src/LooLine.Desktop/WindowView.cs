using System.Numerics;
using LooLine.Hosting.Painting;

namespace LooLine.Desktop;

/// <summary>
/// Where the reference screen sits in the window, in the two units the window library uses:
/// screen units for the mouse and the window's size, and the pixels of the supersampled image
/// the frame is drawn into (the window's framebuffer pixels, times the display scale on
/// HiDPI screens, times <see cref="SupersampledTarget.Factor"/>), which is then stretched over
/// the whole window.
/// </summary>
public readonly record struct WindowView(int TargetWidth, int TargetHeight, Letterbox Drawing, Letterbox Pointer)
{
    /// <summary>The largest side of the image the frame is drawn into.</summary>
    public const int MaxTargetSide = 8192;

    /// <summary>The view of a window <paramref name="screenWidth"/> × <paramref name="screenHeight"/> screen units at display scale <paramref name="dpi"/>.</summary>
    public static WindowView Of(int screenWidth, int screenHeight, Vector2 dpi, float referenceWidth, float referenceHeight)
    {
        float w = MathF.Round(screenWidth * dpi.X) * SupersampledTarget.Factor;
        float h = MathF.Round(screenHeight * dpi.Y) * SupersampledTarget.Factor;
        // One factor for both sides: the image is stretched over the window, so it keeps the window's shape.
        float shrink = Math.Min(1f, MaxTargetSide / Math.Max(1f, Math.Max(w, h)));
        int targetWidth = Side(w * shrink), targetHeight = Side(h * shrink);
        return new WindowView(
            targetWidth,
            targetHeight,
            Letterbox.Fit(targetWidth, targetHeight, referenceWidth, referenceHeight),
            Letterbox.Fit(screenWidth, screenHeight, referenceWidth, referenceHeight));
    }

    /// <summary>The reference point under the mouse at <paramref name="mouse"/> screen units (outside the reference screen over a bar).</summary>
    public Vector2 PointerToReference(Vector2 mouse) => Pointer.ToReference(mouse);

    private static int Side(float pixels) => Math.Clamp((int)MathF.Round(pixels), 1, MaxTargetSide);
}
