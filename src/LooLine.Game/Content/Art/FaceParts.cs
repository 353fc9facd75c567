using System.Numerics;
using LooLine.Engine.Rendering;

namespace LooLine.Game.Content.Art;

/// <summary>
/// The pieces a character's face is made of, in head units (the head is a disc of radius 0.22
/// about (0, 0.2)): eyes, pupils, mouths and brows for each mood, and what some looks wear over
/// the eyes. The features sit a little to the right, the way the puppets face, and the face
/// bone slides them across the head to turn it.
/// </summary>
internal static class FaceParts
{
    private const float Line = 0.02f;
    private const float EyeY = 0.2f;
    private static readonly float[] EyeX = { -0.03f, 0.1f };
    private static readonly Vector2 MouthCentre = new(0.04f, 0.12f);
    private static readonly Color MouthInside = Color.Lerp(Palette.SwitchRed, Palette.Ink, 0.45f);

    /// <summary>Open eyes: whites the pupils move in.</summary>
    public static Sprite Eyes() => Whites("Eyes", 0.05f, 0.062f, blush: true).Build();

    /// <summary>Wide open eyes of a fright, no blush.</summary>
    public static Sprite WideEyes() => Whites("EyesWide", 0.062f, 0.08f, blush: false).Build();

    /// <summary>Open eyes with a tear.</summary>
    public static Sprite SadEyes()
    {
        var b = Whites("EyesSad", 0.05f, 0.062f, blush: false);
        var tear = new Vector2(EyeX[0] - 0.035f, EyeY - 0.085f);
        b.Outlined(new[] { tear + new Vector2(0f, 0.055f), tear + new Vector2(-0.028f, 0f), tear + new Vector2(0f, -0.028f), tear + new Vector2(0.028f, 0f) }, Palette.Glass, 0.014f);
        return b.Build();
    }

    /// <summary>Eyes closed in a smile.</summary>
    public static Sprite HappyEyes()
    {
        var b = new SpriteBuilder("EyesHappy");
        foreach (float x in EyeX)
            b.Polyline(ShapeMath.Arc(new Vector2(x, EyeY - 0.01f), 0.036f, 20f, 160f, 8), 0.026f, Palette.Ink);
        return Blush(b).Build();
    }

    /// <summary>Pupils of <paramref name="radius"/> with a glint, centred in the eyes; the gaze bone moves them.</summary>
    public static Sprite Pupils(string name, float radius)
    {
        var b = new SpriteBuilder(name);
        foreach (float x in EyeX)
        {
            b.Circle(new Vector2(x, EyeY), radius, Palette.Ink);
            b.Circle(new Vector2(x + radius * 0.35f, EyeY + radius * 0.4f), radius * 0.36f, Palette.Paper);
        }
        return b.Build();
    }

    /// <summary>Nothing: what closed eyes show for pupils.</summary>
    public static Sprite Nothing() => new SpriteBuilder("Nothing").Build();

    /// <summary>A small smile.</summary>
    public static Sprite Smile() => new SpriteBuilder("MouthSmile")
        .Polyline(ShapeMath.Arc(MouthCentre + new Vector2(0f, 0.035f), 0.048f, 205f, 335f, 8), Line + 0.004f, Palette.Ink)
        .Build();

    /// <summary>Lips pressed with the tongue poking out at the corner: drawing with care.</summary>
    public static Sprite FocusMouth() => new SpriteBuilder("MouthFocus")
        .OutlinedCircle(MouthCentre + new Vector2(0.03f, -0.018f), 0.022f, Palette.Blush, 0.012f)
        .Polyline(new[] { MouthCentre + new Vector2(-0.035f, 0.004f), MouthCentre + new Vector2(0.045f, -0.004f) }, Line + 0.004f, Palette.Ink)
        .Build();

    /// <summary>A small round mouth puffing on the way.</summary>
    public static Sprite PuffMouth() => new SpriteBuilder("MouthPuff")
        .Outlined(ShapeMath.Ellipse(MouthCentre + new Vector2(0.01f, 0f), 0.026f, 0.03f, 12), MouthInside, Line)
        .Build();

    /// <summary>A wide open smile with the tongue showing.</summary>
    public static Sprite HappyMouth() => new SpriteBuilder("MouthHappy")
        .Polygon(ShapeMath.Arc(MouthCentre + new Vector2(0f, 0.035f), 0.062f, 180f, 360f, 12), Palette.Ink)
        .Polygon(ShapeMath.Arc(MouthCentre + new Vector2(0f, -0.008f), 0.026f, 0f, 180f, 8), Palette.Blush)
        .Build();

    /// <summary>The tall round mouth of a fright.</summary>
    public static Sprite OpenMouth() => new SpriteBuilder("MouthOpen")
        .Outlined(ShapeMath.Ellipse(MouthCentre + new Vector2(0.005f, -0.012f), 0.04f, 0.055f, 16), MouthInside, Line)
        .Polygon(ShapeMath.Ellipse(MouthCentre + new Vector2(0.005f, -0.045f), 0.022f, 0.012f, 10), Palette.Blush)
        .Build();

    /// <summary>A downturned mouth.</summary>
    public static Sprite SadMouth() => new SpriteBuilder("MouthSad")
        .Polyline(ShapeMath.Arc(MouthCentre + new Vector2(0f, -0.04f), 0.045f, 35f, 145f, 8), Line + 0.004f, Palette.Ink)
        .Build();

    /// <summary>Brows pulled down towards the nose: set on something.</summary>
    public static Sprite FocusBrows() => Brows("BrowsFocus", 0.28f, -0.018f);

    /// <summary>Brows raised high and arched.</summary>
    public static Sprite RaisedBrows()
    {
        var b = new SpriteBuilder("BrowsUp");
        foreach (float x in EyeX)
            b.Polyline(ShapeMath.Arc(new Vector2(x, EyeY + 0.075f), 0.05f, 40f, 140f, 8), 0.024f, Palette.Ink);
        return b.Build();
    }

    /// <summary>Brows lifted in the middle: worried, sorry.</summary>
    public static Sprite SadBrows() => Brows("BrowsSad", 0.262f, 0.032f);

    /// <summary>What a look wears over the eyes, riding with the face as it turns; null for nothing.</summary>
    public static Sprite? OverEyes(Outfit o)
    {
        var c = o.AccessoryColor;
        var b = new SpriteBuilder($"{o.Accessory}Eyes");
        switch (o.Accessory)
        {
            case Accessory.Sunglasses:
                foreach (float x in EyeX) b.Rect(new Vector2(x, EyeY), new Vector2(0.125f, 0.105f), c, 0.035f);
                b.Polyline(new[] { new Vector2(-0.2f, EyeY + 0.03f), new Vector2(0.17f, EyeY + 0.03f) }, 0.02f, c);
                b.Polyline(new[] { new Vector2(-0.065f, EyeY + 0.015f), new Vector2(-0.01f, EyeY + 0.015f) }, 0.012f, Palette.Paper.WithAlpha(0.7f));
                break;
            case Accessory.HeroMask:
                b.Rect(new Vector2(0.035f, EyeY), new Vector2(0.32f, 0.13f), c, 0.05f);
                // White lenses, the way a hero's mask hides the eyes.
                foreach (float x in EyeX) b.Outlined(ShapeMath.Ellipse(new Vector2(x, EyeY + 0.005f), 0.045f, 0.036f, 12), Palette.Paper, 0.014f);
                break;
            case Accessory.Bandana:
                // An eye patch on its strap.
                b.Polyline(new[] { new Vector2(-0.12f, 0.3f), new Vector2(0.2f, 0.14f) }, 0.02f, Palette.Ink);
                b.Polygon(ShapeMath.Ellipse(new Vector2(EyeX[1], EyeY), 0.062f, 0.07f, 14), Palette.Ink);
                break;
            default:
                return null;
        }
        return b.Build();
    }

    private static SpriteBuilder Whites(string name, float rx, float ry, bool blush)
    {
        var b = new SpriteBuilder(name);
        foreach (float x in EyeX) b.Outlined(ShapeMath.Ellipse(new Vector2(x, EyeY), rx, ry, 16), Palette.Paper, Line);
        return blush ? Blush(b) : b;
    }

    // Two short strokes above the eyes; a positive slant lifts their inner ends.
    private static Sprite Brows(string name, float y, float slant)
    {
        var b = new SpriteBuilder(name);
        foreach (float x in EyeX)
        {
            float inner = x < 0.04f ? 1f : -1f;
            b.Polyline(new[] { new Vector2(x - 0.045f * inner, y), new Vector2(x + 0.045f * inner, y + slant) }, 0.026f, Palette.Ink);
        }
        return b.Build();
    }

    private static SpriteBuilder Blush(SpriteBuilder b) => b
        .Circle(new Vector2(-0.1f, 0.12f), 0.035f, Palette.Blush.WithAlpha(0.6f))
        .Circle(new Vector2(0.17f, 0.12f), 0.035f, Palette.Blush.WithAlpha(0.6f));
}
