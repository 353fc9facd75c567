using System.Numerics;
using LooLine.Engine.Scene;

namespace LooLine.Engine.UI;

/// <summary>
/// The rectangle of an interface element, laid out against its parent's rectangle (the nearest
/// ancestor with a <see cref="RectTransform"/>, or the canvas). Canvas space is the reference
/// screen in pixels with the origin at the bottom-left and y up, as world space is; the host's
/// screen space has y down, and <see cref="UiSystem.ScreenToCanvas"/> converts.
/// <para>
/// Anchors are fractions of the parent's rectangle (0,0 bottom-left, 1,1 top-right). When both
/// anchors meet, <see cref="SizeDelta"/> is the size; when they span, it is added to the span.
/// <see cref="AnchoredPosition"/> moves the pivot from the anchor point. The object's local scale
/// (about the pivot) and local position (a further offset) also apply, to it and its subtree, so
/// show and hide animations of transforms work on interface objects. Rotation is not applied.
/// </para>
/// </summary>
public sealed class RectTransform : Component
{
    private static readonly Vector2 s_half = new(0.5f, 0.5f);

    /// <summary>The lower-left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set; } = s_half;

    /// <summary>The upper-right anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax { get; set; } = s_half;

    /// <summary>The point of the rectangle that sits at the anchored position, as a fraction of its size.</summary>
    public Vector2 Pivot { get; set; } = s_half;

    /// <summary>Offset of the pivot from the anchor point, in canvas pixels.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size beyond the span of the anchors, in canvas pixels.</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            var max = OffsetMax;
            SizeDelta = max - value;
            AnchoredPosition = value + SizeDelta * Pivot;
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            var min = OffsetMin;
            SizeDelta = value - min;
            AnchoredPosition = min + SizeDelta * Pivot;
        }
    }

    /// <summary>The rectangle on the canvas now, after the scales and offsets of the chain.</summary>
    public UiRect Rect => Runtime.Ui.FrameOf(SceneObject).CanvasRect;

    /// <summary>The rectangle's own size from its anchors and size delta, before any scale.</summary>
    public Vector2 Size => Runtime.Ui.FrameOf(SceneObject).Size;

    /// <summary>Fills the parent exactly: anchors at its corners, no offsets.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        OffsetMin = Vector2.Zero;
        OffsetMax = Vector2.Zero;
    }
}
