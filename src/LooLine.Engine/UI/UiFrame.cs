using System.Numerics;

namespace LooLine.Engine.UI;

/// <summary>
/// Where an element sits: its own rectangle in its local frame (<see cref="Min"/>, <see cref="Size"/>),
/// and the map from that frame to the canvas (canvas = local × <see cref="Scale"/> + <see cref="Offset"/>).
/// Children lay out against the local rectangle, so a parent's scale and offset carry to its subtree.
/// </summary>
internal readonly record struct UiFrame(Vector2 Min, Vector2 Size, Vector2 Scale, Vector2 Offset)
{
    /// <summary>The frame of a root canvas covering <paramref name="canvasSize"/>.</summary>
    public static UiFrame Root(Vector2 canvasSize) => new(Vector2.Zero, canvasSize, Vector2.One, Vector2.Zero);

    /// <summary>The rectangle on the canvas.</summary>
    public UiRect CanvasRect => UiRect.FromCorners(Min * Scale + Offset, (Min + Size) * Scale + Offset);

    /// <summary>
    /// The frame of <paramref name="rt"/> inside this one: anchors span this rectangle, the pivot sits at
    /// the anchor point plus the anchored position, and the object's local scale (about the pivot) and
    /// local position (an extra offset, used by show and hide animations) apply to it and its subtree.
    /// </summary>
    public UiFrame Child(RectTransform rt)
    {
        var anchorMin = Min + rt.AnchorMin * Size;
        var anchorMax = Min + rt.AnchorMax * Size;
        var size = anchorMax - anchorMin + rt.SizeDelta;
        var pivot = anchorMin + (anchorMax - anchorMin) * rt.Pivot + rt.AnchoredPosition;
        var min = pivot - size * rt.Pivot;

        var t = rt.Transform;
        var localScale = new Vector2(t.LocalScale.X, t.LocalScale.Y);
        var localOffset = new Vector2(t.LocalPosition.X, t.LocalPosition.Y);
        var toParent = pivot * (Vector2.One - localScale) + localOffset;
        return new UiFrame(min, size, localScale * Scale, toParent * Scale + Offset);
    }
}
