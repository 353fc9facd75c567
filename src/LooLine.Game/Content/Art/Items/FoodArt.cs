/*
 * Paints food and drink onto a builder supplied by ItemArt, which creates it beforehand and builds
 * the sprite afterwards. The methods keep no state and don't depend on each other. Within each one
 * the calls run from back to front: the shadow comes first, and later shapes cover earlier ones,
 * so reordering calls changes what is visible.
 */
using System.Numerics;
using LooLine.Engine.Rendering;

namespace LooLine.Game.Content.Art.Items;

/// <summary>Things to eat and drink: the sandwich, the juice, the ice cream, the cake and the medicine.</summary>
internal static class FoodArt
{
    public static void Sandwich(SpriteBuilder b)
    {
        // Used for the shadow only; the two bread slices below have triangles of their own, one a
        // little lower and one a little higher.
        var slice = new[] { new Vector2(-0.42f, -0.1f), new Vector2(0.42f, -0.1f), new Vector2(0f, 0.38f) };
        b.Shadow(slice);
        b.Outlined(new[] { new Vector2(-0.44f, -0.2f), new Vector2(0.44f, -0.2f), new Vector2(0f, 0.3f) }, ItemColors.Bread);
        b.Polyline(new[] { new Vector2(-0.4f, -0.12f), new Vector2(-0.2f, -0.05f), new Vector2(0f, -0.12f), new Vector2(0.2f, -0.05f), new Vector2(0.4f, -0.12f) }, 0.07f, ItemColors.Lettuce);
        b.Rect(new Vector2(0f, -0.16f), new Vector2(0.6f, 0.05f), ItemColors.Tomato);
        // The front slice's base is at -0.08 and the back one's at -0.2, so the filling shows in
        // the strip between them. Painted any earlier, this slice would not hide the lettuce's
        // upper edge.
        b.Outlined(new[] { new Vector2(-0.44f, -0.08f), new Vector2(0.44f, -0.08f), new Vector2(0f, 0.42f) }, ItemColors.Bread);
        b.Outlined(new[] { new Vector2(-0.46f, -0.3f), new Vector2(0.46f, -0.3f), new Vector2(0.46f, -0.22f), new Vector2(-0.46f, -0.22f) }, ItemColors.Bread, 0.04f);
    }

    public static void Juice(SpriteBuilder b)
    {
        var glass = new[] { new Vector2(-0.28f, 0.34f), new Vector2(0.28f, 0.34f), new Vector2(0.22f, -0.4f), new Vector2(-0.22f, -0.4f) };
        b.Shadow(glass);
        b.Polygon(glass, Palette.Glass);
        // The juice follows the slanting walls: at y 0.14 the glass is about 0.264 wide on each
        // side of the middle, and the juice stops at 0.26.
        b.Polygon(new[] { new Vector2(-0.26f, 0.14f), new Vector2(0.26f, 0.14f), new Vector2(0.22f, -0.4f), new Vector2(-0.22f, -0.4f) }, ItemColors.Orange);
        // The ink comes after the juice so that the fill can't cover the glass's outline.
        b.Polyline(glass, Outlines.Width, Palette.Ink, closed: true);
        // The straw starts at y 0.1, just below the juice's surface at 0.14, and passes over the
        // rim.
        b.Polyline(new[] { new Vector2(0.08f, 0.1f), new Vector2(0.2f, 0.52f), new Vector2(0.34f, 0.56f) }, 0.06f, ItemColors.Tomato);
        b.OutlinedCircle(new Vector2(-0.3f, 0.34f), 0.11f, ItemColors.Orange, 0.035f);
    }

    public static void IceCream(SpriteBuilder b)
    {
        var cone = new[] { new Vector2(-0.24f, 0.05f), new Vector2(0.24f, 0.05f), new Vector2(0f, -0.48f) };
        b.Shadow(cone);
        b.Outlined(cone, ItemColors.Bread);
        // The waffle strokes end at x 0.08 and -0.08, right at the cone's edge: at y -0.3 its half
        // width is 0.24 * 0.18 / 0.53, about 0.08.
        b.Polyline(new[] { new Vector2(-0.12f, 0.05f), new Vector2(0.08f, -0.3f) }, 0.03f, Palette.WoodDark);
        b.Polyline(new[] { new Vector2(0.12f, 0.05f), new Vector2(-0.08f, -0.3f) }, 0.03f, Palette.WoodDark);
        // The scoop reaches down to 0.2 - 0.24 = -0.04, which hides the cone's rim at 0.05 and the
        // tops of the waffle strokes.
        b.OutlinedCircle(new Vector2(0f, 0.2f), 0.24f, ItemColors.Pink);
        b.OutlinedCircle(new Vector2(0f, 0.42f), 0.17f, ItemColors.Mint);
        b.OutlinedCircle(new Vector2(0.04f, 0.6f), 0.06f, Palette.SwitchRed, 0.03f);
    }

    public static void Cake(SpriteBuilder b)
    {
        var body = ShapeMath.RoundedRect(new Vector2(0f, -0.15f), new Vector2(0.8f, 0.45f), 0.06f);
        b.Shadow(body);
        b.Outlined(body, ItemColors.Cream);
        b.Rect(new Vector2(0f, -0.16f), new Vector2(0.78f, 0.08f), ItemColors.Pink);
        b.Outlined(ShapeMath.RoundedRect(new Vector2(0f, 0.1f), new Vector2(0.84f, 0.1f), 0.05f), ItemColors.Pink, 0.04f);
        for (int i = -1; i <= 1; i++)
        {
            // Candles stand at x -0.22, 0 and 0.22. Each spans y 0.15 to 0.37, so it rests on the
            // icing's top edge (0.1 + 0.05), and its flame starts at about the candle's top.
            float x = i * 0.22f;
            b.Outlined(ShapeMath.Rect(new Vector2(x, 0.26f), new Vector2(0.07f, 0.22f)), Palette.SwitchBlue, 0.03f);
            b.Polygon(ShapeMath.Ellipse(new Vector2(x, 0.44f), 0.045f, 0.075f, 10), Palette.Gold);
        }
    }

    public static void Medicine(SpriteBuilder b)
    {
        var bottle = ShapeMath.RoundedRect(new Vector2(0f, -0.08f), new Vector2(0.5f, 0.66f), 0.1f);
        b.Shadow(bottle);
        b.Outlined(bottle, ItemColors.Orange);
        b.Outlined(ShapeMath.RoundedRect(new Vector2(0f, 0.34f), new Vector2(0.38f, 0.18f), 0.04f), Palette.Paper, 0.04f);
        b.Rect(new Vector2(0f, -0.1f), new Vector2(0.4f, 0.34f), Palette.Paper, 0.04f);
        // This bar and the next share a centre and swap width and height, which makes a cross on
        // the label.
        b.Rect(new Vector2(0f, -0.1f), new Vector2(0.22f, 0.07f), Palette.SwitchRed);
        b.Rect(new Vector2(0f, -0.1f), new Vector2(0.07f, 0.22f), Palette.SwitchRed);
    }
}
