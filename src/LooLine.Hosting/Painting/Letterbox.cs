using System.Numerics;

namespace LooLine.Hosting.Painting;

/// <summary>
/// The reference screen fitted whole into a window, centred, with bars where the shapes
/// differ. Maps reference pixels to window pixels and back (the mouse).
/// </summary>
public readonly record struct Letterbox(float Scale, Vector2 Offset, Vector2 ReferenceSize)
{
    /// <summary>The largest uniform fit of a reference screen into a window.</summary>
    public static Letterbox Fit(float windowWidth, float windowHeight, float referenceWidth, float referenceHeight)
    {
        float scale = Math.Max(1e-4f, Math.Min(windowWidth / referenceWidth, windowHeight / referenceHeight));
        var offset = new Vector2((windowWidth - referenceWidth * scale) * 0.5f, (windowHeight - referenceHeight * scale) * 0.5f);
        return new Letterbox(scale, offset, new Vector2(referenceWidth, referenceHeight));
    }

    /// <summary>The window point of a reference point.</summary>
    public Vector2 ToWindow(Vector2 reference) => Offset + reference * Scale;

    /// <summary>The reference point under a window point (outside the screen when over a bar).</summary>
    public Vector2 ToReference(Vector2 window) => (window - Offset) / Scale;

    /// <summary>The reference screen's size in the window.</summary>
    public Vector2 WindowSize => ReferenceSize * Scale;
}
