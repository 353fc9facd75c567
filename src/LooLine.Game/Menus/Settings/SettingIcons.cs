using System.Numerics;
using LooLine.Engine.Rendering;

namespace LooLine.Game.Menus.Settings;

/// <summary>
/// The pictures beside each switch, drawn in white so the image's colour tints them: a pair of
/// quavers, a loudspeaker, a buzzing phone and a bar chart, and the cog of the settings button
/// itself. Each is about 100 units across.
/// </summary>
public static class SettingIcons
{
    /// <summary>Two beamed quavers.</summary>
    public static readonly Sprite Music = BuildMusic();

    /// <summary>A loudspeaker with two sound waves.</summary>
    public static readonly Sprite Sound = BuildSound();

    /// <summary>A phone with buzz marks on both sides.</summary>
    public static readonly Sprite Vibrate = BuildVibrate();

    /// <summary>Three rising bars on a base line.</summary>
    public static readonly Sprite Stats = BuildStats();

    /// <summary>A cog of eight teeth; its hub is left for the button to fill in.</summary>
    public static readonly Sprite Gear = BuildGear();

    private static Sprite BuildMusic()
    {
        var w = Color.White;
        var b = new SpriteBuilder("IconMusic");
        b.Circle(new Vector2(-24f, -30f), 14f, w).Circle(new Vector2(26f, -20f), 14f, w);
        b.Rect(new Vector2(-13f, 6f), new Vector2(7f, 72f), w).Rect(new Vector2(37f, 16f), new Vector2(7f, 72f), w);
        // The beam's ends meet the stems' outer edges: the left stem is centred at -13 and 7 wide,
        // so it starts at -16.5, and the right one ends at 37 + 3.5 = 40.5. Stem tops, at 42 and
        // 52, fall inside the slanted beam, which hides them.
        Span<Vector2> beam = stackalloc Vector2[] { new(-16.5f, 32f), new(40.5f, 42f), new(40.5f, 56f), new(-16.5f, 46f) };
        return b.Polygon(beam, w).Build();
    }

    private static Sprite BuildSound()
    {
        var w = Color.White;
        var b = new SpriteBuilder("IconSound");
        b.Rect(new Vector2(-34f, 0f), new Vector2(20f, 28f), w, 4f);
        Span<Vector2> cone = stackalloc Vector2[] { new(-26f, -14f), new(0f, -36f), new(0f, 36f), new(-26f, 14f) };
        b.Polygon(cone, w);
        // One buffer serves both waves, so each must be drawn before the next radius overwrites
        // it.
        Span<Vector2> arc = stackalloc Vector2[7];
        foreach (float radius in new[] { 20f, 38f })
        {
            for (int i = 0; i < arc.Length; i++)
            {
                // Seven points 15 degrees apart run from -45 to 45; changing the buffer's length
                // alone would change the sweep.
                float a = (-45f + 15f * i) * MathF.PI / 180f;
                arc[i] = new Vector2(6f + radius * MathF.Cos(a), radius * MathF.Sin(a));
            }
            b.Polyline(arc, 7f, w);
        }
        return b.Build();
    }

    private static Sprite BuildVibrate()
    {
        var w = Color.White;
        var b = new SpriteBuilder("IconVibrate");
        Span<Vector2> phone = stackalloc Vector2[] { new(-18f, -34f), new(18f, -34f), new(18f, 34f), new(-18f, 34f) };
        b.Polyline(phone, 7f, w, closed: true);
        b.Rect(new Vector2(0f, -24f), new Vector2(10f, 4f), w, 2f);
        Span<Vector2> buzz = stackalloc Vector2[4];
        foreach (float side in new[] { -1f, 1f })
        {
            // Odd points step 8 outwards, giving x = 30, 38, 30, 38 at heights 22, 7.4, -7.2 and
            // -21.8; side mirrors the zigzag to the left.
            for (int i = 0; i < buzz.Length; i++) buzz[i] = new Vector2(side * (30f + (i % 2 == 0 ? 0f : 8f)), 22f - 14.6f * i);
            b.Polyline(buzz, 5f, w);
            for (int i = 0; i < buzz.Length; i++) buzz[i] = new Vector2(side * (44f + (i % 2 == 0 ? 0f : 6f)), 14f - 9.4f * i);
            b.Polyline(buzz, 4f, w);
        }
        return b.Build();
    }

    private static Sprite BuildStats()
    {
        var w = Color.White;
        var b = new SpriteBuilder("IconStats");
        // Bars are placed by their centres, so each centre is -34 plus half the height (-34 + 16 =
        // -18 here) to keep all three feet level.
        b.Rect(new Vector2(-26f, -18f), new Vector2(18f, 32f), w, 3f);
        b.Rect(new Vector2(0f, -8f), new Vector2(18f, 52f), w, 3f);
        b.Rect(new Vector2(26f, 4f), new Vector2(18f, 76f), w, 3f);
        return b.Rect(new Vector2(0f, -38f), new Vector2(84f, 6f), w, 3f).Build();
    }

    private static Sprite BuildGear()
    {
        const int Teeth = 8;
        var w = Color.White;
        var b = new SpriteBuilder("IconGear");
        b.Circle(Vector2.Zero, 36f, w);
        Span<Vector2> tooth = stackalloc Vector2[4];
        for (int i = 0; i < Teeth; i++)
        {
            float a = i * MathF.Tau / Teeth;
            // Wider at the root than at the tip, as a cut cog's teeth are.
            (float root, float tip) = (0.2f, 0.13f);
            tooth[0] = Polar(32f, a - root);
            tooth[1] = Polar(50f, a - tip);
            tooth[2] = Polar(50f, a + tip);
            tooth[3] = Polar(32f, a + root);
            b.Polygon(tooth, w);
        }
        return b.Build();
    }

    private static Vector2 Polar(float radius, float angle) => new(radius * MathF.Cos(angle), radius * MathF.Sin(angle));
}
