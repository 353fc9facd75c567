/*
 * Paints household items onto the builder ItemArt passes in, leaving the building of the sprite to
 * it. Each method stands alone, and its calls go from back to front, so a part that should hide a
 * joint has to come after the parts it joins. The shadow is cast by one main shape, not by the
 * whole item.
 */
using System.Numerics;
using LooLine.Engine.Rendering;

namespace LooLine.Game.Content.Art.Items;

/// <summary>Things from around the house: the pillow, the torch, the key and the toothbrush.</summary>
internal static class HomeArt
{
    public static void Pillow(SpriteBuilder b)
    {
        // The middle of each side is pulled in by 0.06 (0.2 against 0.26, 0.4 against 0.46), so
        // the corners stick out and the outline is not convex.
        var pillow = new[]
        {
            new Vector2(-0.46f, -0.26f), new Vector2(0f, -0.2f), new Vector2(0.46f, -0.26f), new Vector2(0.4f, 0f),
            new Vector2(0.46f, 0.26f), new Vector2(0f, 0.2f), new Vector2(-0.46f, 0.26f), new Vector2(-0.4f, 0f),
        };
        b.Shadow(pillow);
        b.Outlined(pillow, ItemColors.Lilac);
        b.Polyline(new[] { new Vector2(-0.26f, 0.04f), new Vector2(-0.12f, 0.1f) }, 0.03f, Palette.Paper);
        // One stroke through four points that forms a letter Z.
        b.Polyline(new[] { new Vector2(0.08f, 0.06f), new Vector2(0.22f, 0.06f), new Vector2(0.08f, -0.08f), new Vector2(0.22f, -0.08f) }, 0.04f, Palette.Paper);
    }

    public static void Torch(SpriteBuilder b)
    {
        var body = ShapeMath.RoundedRect(new Vector2(-0.12f, 0f), new Vector2(0.5f, 0.2f), 0.06f);
        // The beam goes first so that the torch covers its narrow end: it starts at x 0.2, inside
        // the head, which spans 0.12 to 0.26.
        b.Polygon(new[] { new Vector2(0.2f, 0.14f), new Vector2(0.5f, 0.34f), new Vector2(0.5f, -0.34f), new Vector2(0.2f, -0.14f) }, Palette.GoldLight);
        b.Shadow(body);
        b.Outlined(body, Palette.SwitchBlue);
        b.Outlined(new[] { new Vector2(0.12f, 0.12f), new Vector2(0.26f, 0.18f), new Vector2(0.26f, -0.18f), new Vector2(0.12f, -0.12f) }, Palette.Steel, 0.04f);
        b.OutlinedCircle(new Vector2(-0.16f, 0f), 0.05f, Palette.Gold, 0.03f);
    }

    public static void Key(SpriteBuilder b)
    {
        var bow = ShapeMath.Ellipse(new Vector2(-0.24f, 0f), 0.2f, 0.2f, 20);
        b.Shadow(bow);
        b.Outlined(ShapeMath.Rect(new Vector2(0.14f, 0f), new Vector2(0.6f, 0.1f)), Palette.Gold, 0.04f);
        // The teeth start at y -0.03, slightly inside the shaft, whose lower edge is at -0.05, so
        // no gap opens between them.
        b.Outlined(ShapeMath.Rect(new Vector2(0.32f, -0.1f), new Vector2(0.08f, 0.14f)), Palette.Gold, 0.04f);
        b.Outlined(ShapeMath.Rect(new Vector2(0.18f, -0.08f), new Vector2(0.08f, 0.1f)), Palette.Gold, 0.04f);
        // Painted after the shaft to cover its left end, which runs to x -0.16, inside the bow.
        b.Outlined(bow, Palette.Gold);
        // The hole is a paper-coloured disc, not an opening, so the background doesn't show
        // through it.
        b.OutlinedCircle(new Vector2(-0.24f, 0f), 0.08f, Palette.Paper, 0.04f);
    }

    public static void Toothbrush(SpriteBuilder b)
    {
        var handle = ShapeMath.RoundedRect(new Vector2(-0.08f, 0f), new Vector2(0.7f, 0.12f), 0.06f);
        b.Shadow(handle);
        b.Outlined(handle, ItemColors.Mint);
        // Bristles at x 0.12, 0.18, 0.24 and 0.3, each 0.04 wide, leave gaps of 0.02.
        for (int i = 0; i < 4; i++) b.Rect(new Vector2(0.12f + i * 0.06f, 0.12f), new Vector2(0.04f, 0.14f), Palette.Paper);
        // Covers the seam where the bristles meet the handle's top edge at y 0.06, with 0.01 to
        // spare at either end.
        b.Polyline(new[] { new Vector2(0.09f, 0.06f), new Vector2(0.33f, 0.06f) }, 0.03f, Palette.Ink);
        b.Polygon(ShapeMath.Ellipse(new Vector2(0.22f, 0.24f), 0.12f, 0.06f, 12), ItemColors.Sky);
    }
}
