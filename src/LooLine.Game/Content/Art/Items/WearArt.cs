/*
 * Draws things to wear or wrap in into a SpriteBuilder that the caller passes in and finishes; the
 * methods share no state and do not call each other. Later shapes cover earlier ones, so each
 * method works from the shadow of its main shape up to the small details. Coordinates are centred
 * on the origin with y upwards and reach about half a unit each way.
 */
using System.Numerics;
using LooLine.Engine.Rendering;

namespace LooLine.Game.Content.Art.Items;

/// <summary>Things to wear or wrap in: the towel, the scarf, the umbrella and the plaster.</summary>
internal static class WearArt
{
    public static void Towel(SpriteBuilder b)
    {
        // Folded over a rail: the back layer peeks out below the front, fringes at both ends.
        var back = ShapeMath.RoundedRect(new Vector2(0.06f, -0.06f), new Vector2(0.62f, 0.7f), 0.05f);
        var front = ShapeMath.RoundedRect(new Vector2(-0.04f, 0.04f), new Vector2(0.62f, 0.62f), 0.05f);
        b.Shadow(back);
        b.Outlined(back, ItemColors.Sky);
        b.Outlined(front, ItemColors.Sky);
        b.Rect(new Vector2(-0.04f, 0.12f), new Vector2(0.6f, 0.06f), Palette.Paper);
        b.Rect(new Vector2(-0.04f, -0.02f), new Vector2(0.6f, 0.06f), Palette.Paper);
        for (int i = 0; i < 6; i++)
        {
            // The front's bottom edge is at 0.04 - 0.62 / 2 = -0.27 and the back's at -0.06 - 0.7
            // / 2 = -0.41, where the two fringes start. A layer that moves must take its fringe
            // along.
            float x = -0.29f + i * 0.1f;
            b.Polyline(new[] { new Vector2(x, -0.27f), new Vector2(x, -0.36f) }, 0.035f, Palette.Ink);
            b.Polyline(new[] { new Vector2(x + 0.1f, -0.41f), new Vector2(x + 0.1f, -0.5f) }, 0.035f, Palette.Ink);
        }
        // Drawn last so that the rail, from y 0.31 to 0.41, covers the front layer's top edge at
        // 0.35.
        b.Outlined(ShapeMath.RoundedRect(new Vector2(0f, 0.36f), new Vector2(0.82f, 0.1f), 0.05f), Palette.Wood, 0.04f);
    }

    public static void Scarf(SpriteBuilder b)
    {
        var loop = ShapeMath.Ellipse(new Vector2(0f, 0.16f), 0.4f, 0.2f, 24);
        b.Shadow(loop);
        b.Outlined(loop, Palette.SwitchRed);
        // The opening is painted in paper colour, not cut out, so whatever lies behind the scarf
        // does not show through.
        b.Polygon(ShapeMath.Ellipse(new Vector2(0f, 0.19f), 0.22f, 0.08f, 16), Palette.Paper);
        var tail = new[] { new Vector2(0.08f, 0.02f), new Vector2(0.3f, 0.02f), new Vector2(0.26f, -0.46f), new Vector2(0.06f, -0.46f) };
        b.Outlined(tail, Palette.SwitchRed);
        for (int i = 0; i < 3; i++) b.Rect(new Vector2(0.17f, -0.1f - i * 0.12f), new Vector2(0.21f, 0.04f), Palette.Paper);
        b.Polyline(new[] { new Vector2(0.08f, -0.5f), new Vector2(0.26f, -0.5f) }, 0.06f, Palette.SwitchRed);
    }

    public static void Umbrella(SpriteBuilder b)
    {
        var canopy = new List<Vector2>(ShapeMath.Arc(new Vector2(0f, 0.05f), 0.5f, 0f, 180f, 18));
        canopy.Add(new Vector2(-0.5f, 0.05f));
        var points = canopy.ToArray();
        b.Shadow(points);
        b.Outlined(points, Palette.SwitchBlue);
        b.Polygon(new[] { new Vector2(-0.17f, 0.05f), new Vector2(0f, 0.55f), new Vector2(0.17f, 0.05f) }, ItemColors.Sky);
        b.Polyline(new[] { new Vector2(0f, 0.05f), new Vector2(0f, -0.38f) }, 0.06f, Palette.Ink);
        // The hook starts at angle 0, which is (0, -0.38), the foot of the shaft, and turns
        // clockwise through the bottom to (-0.2, -0.38).
        b.Polyline(ShapeMath.Arc(new Vector2(-0.1f, -0.38f), 0.1f, 0f, -180f, 8), 0.06f, Palette.Ink);
    }

    public static void Bandage(SpriteBuilder b)
    {
        var strip = ShapeMath.RoundedRect(Vector2.Zero, new Vector2(0.86f, 0.32f), 0.15f);
        b.Shadow(strip);
        b.Outlined(strip, ItemColors.Plaster);
        b.Outlined(ShapeMath.RoundedRect(Vector2.Zero, new Vector2(0.3f, 0.26f), 0.05f), Palette.Paper, 0.03f);
        for (int i = -1; i <= 1; i += 2)
        {
            b.Circle(new Vector2(i * 0.3f, 0.05f), 0.025f, Palette.WoodDark);
            b.Circle(new Vector2(i * 0.3f, -0.05f), 0.025f, Palette.WoodDark);
        }
    }
}
