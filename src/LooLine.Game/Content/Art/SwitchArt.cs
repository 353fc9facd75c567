/*
 * Draws the sprites for switches and their doors from vector shapes. Plate and Door both take
 * paint from ColorOf and an outline from Symbol, so a switch and its door match in colour and in
 * shape. Nothing is kept between calls: each one builds a new sprite.
 */
using System.Numerics;
using LooLine.Engine.Rendering;
using LooLine.Game.Draw;

namespace LooLine.Game.Content.Art;

/// <summary>Switch plates and the doors they open: each colour also has its own symbol (star, triangle, square).</summary>
internal static class SwitchArt
{
    /// <summary>
    /// Any value but Red and Blue gives yellow; Symbol falls back to the star in the same way, so
    /// the pair stays matched.
    /// </summary>
    public static Color ColorOf(eTypeSwitch color) => color switch
    {
        eTypeSwitch.Red => Palette.SwitchRed,
        eTypeSwitch.Blue => Palette.SwitchBlue,
        _ => Palette.SwitchYellow,
    };

    /// <summary>The colour's symbol, <paramref name="size"/> across.</summary>
    public static Vector2[] Symbol(eTypeSwitch color, Vector2 at, float size) => color switch
    {
        eTypeSwitch.Red => ShapeMath.Regular(at - new Vector2(0f, size * 0.1f), size * 0.58f, 3),
        eTypeSwitch.Blue => ShapeMath.Regular(at, size * 0.5f, 4, 45f),
        _ => ShapeMath.Star(at, size * 0.55f, size * 0.24f, 5),
    };

    public static Sprite Plate(eTypeSwitch color, bool pressed)
    {
        var c = ColorOf(color);
        var b = new SpriteBuilder($"Switch{color}{(pressed ? "On" : "Off")}");
        b.Circle(new Vector2(0.03f, -0.05f), 0.4f, Palette.Shadow);
        b.OutlinedCircle(Vector2.Zero, 0.38f, Palette.SteelDark);
        if (pressed)
        {
            // Pushed in: the button sinks, darkens, and shows its symbol hollow.
            b.OutlinedCircle(new Vector2(0f, -0.03f), 0.27f, Color.Lerp(c, Palette.Ink, 0.35f));
            b.Polyline(Symbol(color, new Vector2(0f, -0.03f), 0.3f), 0.04f, Palette.Paper, closed: true);
        }
        else
        {
            // The button sits 0.07 higher than when pressed and is slightly larger; its symbol
            // below must share this centre.
            b.OutlinedCircle(new Vector2(0f, 0.04f), 0.29f, c);
            b.Circle(new Vector2(-0.09f, 0.14f), 0.06f, Palette.Paper.WithAlpha(0.6f));
            b.Outlined(Symbol(color, new Vector2(0f, 0.04f), 0.3f), Palette.Paper, 0.035f);
        }
        return b.Build();
    }

    public static Sprite Door(Vector2 size, eTypeSwitch color)
    {
        var c = ColorOf(color);
        var b = new SpriteBuilder($"SwitchDoor{color}");
        var outline = ShapeMath.RoundedRect(Vector2.Zero, size, 0.06f);
        b.Shadow(outline);
        b.Outlined(outline, c);
        // Bars across the long side, then the colour's symbol repeated along it.
        bool wide = size.X >= size.Y;
        // A square door counts as wide, so its symbols run along x.
        float length = wide ? size.X : size.Y;
        float thick = wide ? size.Y : size.X;
        var shade = Color.Lerp(c, Palette.Ink, 0.25f);
        // Length 2 gives seven bars, from -0.75 to 0.75; the 0.1 margin keeps a bar off the far
        // end.
        for (float t = -length / 2f + 0.25f; t < length / 2f - 0.1f; t += 0.25f)
        {
            var bar = wide ? new Vector2(t, 0f) : new Vector2(0f, t);
            var barSize = wide ? new Vector2(0.06f, thick * 0.7f) : new Vector2(thick * 0.7f, 0.06f);
            b.Rect(bar, barSize, shade, 0.03f);
        }
        // Length 2 gives 2.5, cut to two symbols at -0.5 and 0.5; below 0.8 the cast gives 0, and
        // Max keeps one in the middle.
        int symbols = Math.Max(1, (int)(length / 0.8f));
        // Up to a thickness of 0.48 the paper disc is 0.93 of it across; beyond that the cap stops
        // it growing.
        float symbolSize = MathF.Min(thick * 0.75f, 0.36f);
        for (int i = 0; i < symbols; i++)
        {
            float t = -length / 2f + length * (i + 0.5f) / symbols;
            var at = wide ? new Vector2(t, 0f) : new Vector2(0f, t);
            b.OutlinedCircle(at, symbolSize * 0.62f, Palette.Paper, 0.03f);
            b.Polygon(Symbol(color, at, symbolSize * 0.8f), c);
        }
        return b.Build();
    }
}
