using System.Numerics;
using LooLine.Engine.Rendering;

namespace LooLine.Game.Content.Art;

/// <summary>The cartoon look: a flat fill with a soft ink outline.</summary>
internal static class Outlines
{
    /// <summary>Outline width of level pieces, in world units.</summary>
    public const float Width = 0.05f;

    /// <summary>A filled polygon with an ink outline.</summary>
    public static SpriteBuilder Outlined(this SpriteBuilder b, ReadOnlySpan<Vector2> points, Color fill, float width = Width) =>
        b.Polygon(points, fill).Polyline(points, width, Palette.Ink, closed: true);

    /// <summary>A filled disc with an ink outline.</summary>
    public static SpriteBuilder OutlinedCircle(this SpriteBuilder b, Vector2 centre, float radius, Color fill, float width = Width) =>
        b.Circle(centre, radius, fill).CircleOutline(centre, radius, width, Palette.Ink);

    /// <summary>A filled rounded rectangle with an ink outline.</summary>
    public static SpriteBuilder OutlinedRect(this SpriteBuilder b, Vector2 centre, Vector2 size, Color fill, float cornerRadius, float width = Width) =>
        b.Outlined(ShapeMath.RoundedRect(centre, size, cornerRadius), fill, width);

    /// <summary>A soft shadow under a shape, offset down and to the right.</summary>
    public static SpriteBuilder Shadow(this SpriteBuilder b, ReadOnlySpan<Vector2> points) =>
        b.Polygon(ShapeMath.Offset(points.ToArray(), new Vector2(0.05f, -0.08f)), Palette.Shadow);
}
