/*
 * Paints toys and gifts onto the builder that ItemArt creates and later turns into a sprite. The
 * methods share nothing but the colours, and each layers its shapes from back to front, so the
 * order of calls decides which parts overlap which. Coordinates are centred near the origin, and
 * several shapes are placed to meet others exactly, so moving one usually means moving its
 * neighbour.
 */
using System.Numerics;
using LooLine.Engine.Rendering;

namespace LooLine.Game.Content.Art.Items;

/// <summary>Things to play with or give: the ball, the teddy, the flower and the map.</summary>
internal static class ToyArt
{
    public static void Ball(SpriteBuilder b)
    {
        var disc = ShapeMath.Ellipse(Vector2.Zero, 0.4f, 0.4f, 28);
        b.Shadow(disc);
        b.Outlined(disc, Palette.Paper);
        // Filling an arc closes it with a straight chord, so this is a thin cap at the top, from y
        // 0.4 * sin 60° = 0.346 up to 0.4.
        b.Polygon(ShapeMath.Arc(Vector2.Zero, 0.4f, 60f, 120f, 8), Palette.SwitchRed);
        b.Polyline(new[] { new Vector2(-0.4f, 0f), new Vector2(0.4f, 0f) }, 0.05f, Palette.Ink);
        // The curve's ends land on the ball's rim: at 50° the point is (0.32, -0.24), about 0.4
        // from the centre. Changing the radius or the angles would leave it short or sticking out.
        b.Polyline(ShapeMath.Arc(new Vector2(0f, -0.62f), 0.5f, 50f, 130f, 10), 0.05f, Palette.Ink);
        b.OutlinedCircle(Vector2.Zero, 0.09f, Palette.Gold, 0.04f);
    }

    public static void Teddy(SpriteBuilder b)
    {
        var body = ShapeMath.Ellipse(new Vector2(0f, -0.22f), 0.28f, 0.25f, 20);
        b.Shadow(body);
        // The ears come before the head, which overlaps them and hides their inner edges.
        b.OutlinedCircle(new Vector2(-0.2f, 0.4f), 0.1f, ItemColors.Fur);
        b.OutlinedCircle(new Vector2(0.2f, 0.4f), 0.1f, ItemColors.Fur);
        b.Outlined(body, ItemColors.Fur);
        // Covers the top of the body: the head reaches down to -0.04 and the body up to 0.03, so
        // there is no gap at the neck.
        b.OutlinedCircle(new Vector2(0f, 0.2f), 0.24f, ItemColors.Fur);
        b.Polygon(ShapeMath.Ellipse(new Vector2(0f, 0.12f), 0.1f, 0.07f, 12), ItemColors.Cream);
        b.Circle(new Vector2(0f, 0.15f), 0.03f, Palette.Ink);
        b.Circle(new Vector2(-0.09f, 0.26f), 0.03f, Palette.Ink);
        b.Circle(new Vector2(0.09f, 0.26f), 0.03f, Palette.Ink);
        // The belly patch can come last because its top, at -0.09, stays below the head.
        b.Polygon(ShapeMath.Ellipse(new Vector2(0f, -0.22f), 0.14f, 0.13f, 14), ItemColors.Cream);
    }

    public static void Flower(SpriteBuilder b)
    {
        b.Polyline(new[] { new Vector2(0f, -0.5f), new Vector2(0f, 0.1f) }, 0.06f, Palette.Leaf);
        b.Outlined(ShapeMath.Ellipse(new Vector2(0.13f, -0.22f), 0.13f, 0.06f, 12), Palette.Leaf, 0.03f);
        for (int i = 0; i < 5; i++)
        {
            // Petals sit 72 degrees apart, starting straight up: i = 0 gives 90 degrees and a
            // petal centred at (0, 0.37).
            float a = i * MathF.Tau / 5f + MathF.PI / 2f;
            b.OutlinedCircle(new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.15f + new Vector2(0f, 0.22f), 0.12f, ItemColors.Pink, 0.035f);
        }
        // Painted after the petals to cover the middle, where their outlines crowd together.
        b.OutlinedCircle(new Vector2(0f, 0.22f), 0.09f, Palette.Gold, 0.035f);
    }

    public static void Map(SpriteBuilder b)
    {
        // The points go along the bottom edge and back along the top, alternating by 0.06 to
        // suggest folded panels.
        var sheet = new[]
        {
            new Vector2(-0.44f, -0.3f), new Vector2(-0.15f, -0.36f), new Vector2(0.15f, -0.3f), new Vector2(0.44f, -0.36f),
            new Vector2(0.44f, 0.32f), new Vector2(0.15f, 0.38f), new Vector2(-0.15f, 0.32f), new Vector2(-0.44f, 0.38f),
        };
        b.Shadow(sheet);
        b.Outlined(sheet, ItemColors.Paper);
        // Each fold joins a bottom point of the sheet to the top point at the same x, so these
        // ends must follow any change to the outline.
        b.Polyline(new[] { new Vector2(-0.15f, -0.36f), new Vector2(-0.15f, 0.32f) }, 0.025f, Palette.WoodDark);
        b.Polyline(new[] { new Vector2(0.15f, -0.3f), new Vector2(0.15f, 0.38f) }, 0.025f, Palette.WoodDark);
        var trail = new[] { new Vector2(-0.32f, -0.18f), new Vector2(-0.1f, 0.05f), new Vector2(0.1f, -0.08f), new Vector2(0.26f, 0.16f) };
        b.Polyline(trail, 0.035f, Palette.SwitchRed);
        // The two strokes cross at (0.26, 0.18), marking the end of the trail at (0.26, 0.16).
        b.Polyline(new[] { new Vector2(0.2f, 0.26f), new Vector2(0.32f, 0.1f) }, 0.05f, Palette.SwitchRed);
        b.Polyline(new[] { new Vector2(0.32f, 0.26f), new Vector2(0.2f, 0.1f) }, 0.05f, Palette.SwitchRed);
    }
}
