/*
 * Turns sprites into draw commands without a runtime or camera. Each Place call converts a
 * sprite's shapes from local units to screen pixels and appends them to the shared list, so later
 * sprites come after earlier ones. Render rasterises what has been placed so far and does not
 * clear the list.
 */
using System.Numerics;
using LooLine.Engine.Rendering;
using LooLine.Hosting.Painting;

namespace LooLine.Game.Tests.Content.Art;

/// <summary>Lays sprites out on a draw list in screen pixels (y down), as a contact sheet to rasterise.</summary>
internal sealed class SpriteSheet
{
    public DrawList List { get; } = new();

    /// <summary>Appends <paramref name="sprite"/> with its origin at <paramref name="screen"/>, <paramref name="ppu"/> pixels per unit.</summary>
    public void Place(Sprite sprite, Vector2 screen, float ppu, Matrix3x2? local = null)
    {
        // The local matrix applies first, then scaling, the y flip and the move to the screen
        // position. With ppu 100 and screen (200, 300), local point (1, 2) lands at (300, 100).
        var m = (local ?? Matrix3x2.Identity) * new Matrix3x2(ppu, 0f, 0f, -ppu, screen.X, screen.Y);
        // Radii and thicknesses are single numbers, so they take one average scale, the square
        // root of the area scale. The flip makes the determinant negative, hence the Abs. With no
        // local matrix the result is ppu.
        float scale = MathF.Sqrt(MathF.Abs(m.GetDeterminant()));
        foreach (ref readonly var s in sprite.Shapes)
        {
            switch (s.Kind)
            {
                case DrawKind.FillCircle:
                    List.AddCircle(Vector2.Transform(s.Position, m), s.Radius * scale, s.Color);
                    break;
                case DrawKind.StrokeCircle:
                    List.AddCircleOutline(Vector2.Transform(s.Position, m), s.Radius * scale, s.Thickness * scale, s.Color);
                    break;
                case DrawKind.FillRect:
                    var a = Vector2.Transform(s.Position, m);
                    var c = Vector2.Transform(s.Position + s.Size, m);
                    // The y flip swaps which corner is on top, so the minimum corner and a
                    // positive size are worked out again.
                    List.AddRect(Vector2.Min(a, c), Vector2.Abs(c - a), s.Radius * scale, s.Color);
                    break;
                case DrawKind.FillPolygon:
                    // The list hands back the span for the new shape's points, and Transform fills
                    // it in place.
                    Transform(sprite.PointsOf(s), m, List.AddPolygon(s.PointCount, s.Color));
                    break;
                case DrawKind.Polyline:
                    Transform(sprite.PointsOf(s), m, List.AddPolyline(s.PointCount, s.Thickness * scale, s.Closed, s.Color));
                    break;
            }
        }
    }

    public SoftwareCanvas Render(int width, int height, Color background) => ArtPreview.Draw(List, width, height, background);

    private static void Transform(ReadOnlySpan<Vector2> local, Matrix3x2 m, Span<Vector2> screen)
    {
        for (int i = 0; i < local.Length; i++) screen[i] = Vector2.Transform(local[i], m);
    }
}
