/*
 * Draws one bubble sprite for each value of Need, all at once when the class is first used, and
 * afterwards only hands out the finished ones. Build makes the shared bubble shape and passes the
 * builder to Symbol, which adds the strokes and fills for that need, with Drop, Zed and Star for
 * the repeated shapes. Later shapes cover earlier ones, so the order of the calls is part of each
 * drawing. Coordinates are local, with y pointing up, and symbols have to fit inside the cloud,
 * which reaches 0.39 sideways and 0.31 up and down.
 */
using System.Numerics;
using LooLine.Engine.Rendering;
using LooLine.Game.Content.Puzzles;

namespace LooLine.Game.Content.Art;

/// <summary>
/// A walker's thought bubble: what it is missing, drawn as a symbol (drops for wet, a snowflake
/// for cold…) rather than the item, so the player works out which item answers it.
/// The bubble's centre is the origin; its tail points down-left, towards the walker's head.
/// </summary>
public static class NeedArt
{
    /// <summary>
    /// Indexed by the need's integer value, so a value outside the enum throws in Bubble instead of
    /// falling back to a blank sprite.
    /// </summary>
    private static readonly Sprite[] s_bubbles = Build();

    /// <summary>The bubble showing <paramref name="need"/>.</summary>
    public static Sprite Bubble(Need need) => s_bubbles[(int)need];

    private static Sprite[] Build()
    {
        // The array is sized by the number of values but filled by their numeric value, so Need
        // must run from 0 without gaps. A value equal to or above the count would throw here,
        // during static initialisation, and make the whole class unusable.
        var needs = Enum.GetValues<Need>();
        var sprites = new Sprite[needs.Length];
        foreach (var need in needs)
        {
            var b = new SpriteBuilder("Need" + need);
            b.OutlinedCircle(new Vector2(-0.36f, -0.4f), 0.05f, Palette.Paper, 0.03f);
            // The centre of this larger tail disc lies about 0.01 outside the cloud's rounded
            // corner, so the cloud, drawn next, hides nearly half of it and the two look joined.
            b.OutlinedCircle(new Vector2(-0.26f, -0.28f), 0.08f, Palette.Paper, 0.035f);
            var cloud = ShapeMath.RoundedRect(Vector2.Zero, new Vector2(0.78f, 0.62f), 0.28f);
            b.Outlined(cloud, Palette.Paper, 0.04f);
            Symbol(need, b);
            sprites[(int)need] = b.Build();
        }
        return sprites;
    }

    /// <summary>
    /// The tip sits s above the centre and the round part has radius 0.55 s, so a drop is 1.55 s
    /// tall. The arc runs clockwise from 20° through the bottom to -200°, which is 160°, leaving
    /// the top open for straight sides up to the tip.
    /// </summary>
    private static void Drop(SpriteBuilder b, Vector2 at, float s, Color color)
    {
        var drop = new List<Vector2> { at + new Vector2(0f, s) };
        drop.AddRange(ShapeMath.Arc(at, s * 0.55f, 20f, -200f, 10));
        b.Polygon(drop.ToArray(), color);
    }

    /// <summary>
    /// There is no default case: a need without one here gets an empty bubble and no error.
    /// </summary>
    private static void Symbol(Need need, SpriteBuilder b)
    {
        var ink = Palette.Ink;
        switch (need)
        {
            case Need.Wet:
                Drop(b, new Vector2(-0.14f, 0.02f), 0.14f, Palette.SwitchBlue);
                Drop(b, new Vector2(0.12f, 0.1f), 0.1f, Palette.SwitchBlue);
                Drop(b, new Vector2(0.08f, -0.14f), 0.08f, Palette.SwitchBlue);
                break;
            case Need.Hungry:
                // An empty plate between a fork and a knife.
                b.Polyline(ShapeMath.Arc(Vector2.Zero, 0.18f, 0f, 360f, 20), 0.04f, ink);
                b.Polyline(ShapeMath.Arc(Vector2.Zero, 0.1f, 0f, 360f, 16), 0.025f, ink);
                b.Polyline(new[] { new Vector2(-0.27f, 0.05f), new Vector2(-0.27f, -0.2f) }, 0.04f, ink);
                // One stroke makes the fork's two outer prongs and the bar between them; the next
                // adds the middle prong.
                b.Polyline(new[] { new Vector2(-0.32f, 0.2f), new Vector2(-0.32f, 0.05f), new Vector2(-0.22f, 0.05f), new Vector2(-0.22f, 0.2f) }, 0.03f, ink);
                b.Polyline(new[] { new Vector2(-0.27f, 0.2f), new Vector2(-0.27f, 0.05f) }, 0.03f, ink);
                b.Polyline(new[] { new Vector2(0.27f, 0.02f), new Vector2(0.27f, -0.2f) }, 0.04f, ink);
                b.Polygon(new[] { new Vector2(0.3f, 0.02f), new Vector2(0.32f, 0.1f), new Vector2(0.25f, 0.21f), new Vector2(0.25f, 0.02f) }, ink);
                break;
            case Need.Cold:
                // Each stroke runs through the centre and makes two opposite arms, so three
                // strokes at 0°, 60° and 120° give all six.
                for (int i = 0; i < 3; i++)
                {
                    float a = i * MathF.PI / 3f;
                    var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.2f;
                    b.Polyline(new[] { -d, d }, 0.045f, Palette.SwitchBlue);
                }
                break;
            case Need.Sleepy:
                Zed(b, new Vector2(-0.1f, -0.06f), 0.2f);
                Zed(b, new Vector2(0.14f, 0.12f), 0.13f);
                break;
            case Need.Thirsty:
                b.Polyline(new[] { new Vector2(-0.14f, 0.18f), new Vector2(-0.1f, -0.18f), new Vector2(0.1f, -0.18f), new Vector2(0.14f, 0.18f) }, 0.04f, ink);
                Drop(b, new Vector2(0f, -0.1f), 0.06f, Palette.SwitchBlue);
                break;
            case Need.Dark:
                b.Circle(new Vector2(-0.02f, 0f), 0.19f, Palette.Gold);
                // Cuts the gold disc down to a crescent, so it must come second and keep the
                // bubble's own fill colour.
                b.Circle(new Vector2(0.08f, 0.06f), 0.16f, Palette.Paper);
                b.Circle(new Vector2(0.2f, -0.12f), 0.03f, Palette.Gold);
                break;
            case Need.Rain:
                b.Circle(new Vector2(-0.1f, 0.08f), 0.11f, Palette.Steel);
                b.Circle(new Vector2(0.08f, 0.1f), 0.13f, Palette.Steel);
                // Fills the gap between the two discs. Its lower edge is at -0.03, level with the
                // bottom of both, which gives the cloud a flat base.
                b.Rect(new Vector2(0f, 0.02f), new Vector2(0.4f, 0.1f), Palette.Steel, 0.05f);
                for (int i = -1; i <= 1; i++) b.Polyline(new[] { new Vector2(i * 0.12f + 0.03f, -0.08f), new Vector2(i * 0.12f - 0.02f, -0.2f) }, 0.035f, Palette.SwitchBlue);
                break;
            case Need.Hurt:
                Star(b, Vector2.Zero, 0.2f, 0.09f, Palette.SwitchRed);
                break;
            case Need.Bored:
                for (int i = -1; i <= 1; i++) b.Circle(new Vector2(i * 0.13f, 0f), 0.045f, ink);
                break;
            case Need.Sad:
                // The centre lies below the mouth and only the top of the circle is drawn, from
                // 30° to 150°, so the corners turn down.
                b.Polyline(ShapeMath.Arc(new Vector2(0f, -0.14f), 0.12f, 30f, 150f, 8), 0.04f, ink);
                b.Circle(new Vector2(-0.09f, 0.07f), 0.03f, ink);
                b.Circle(new Vector2(0.09f, 0.07f), 0.03f, ink);
                Drop(b, new Vector2(0.14f, -0.04f), 0.07f, Palette.SwitchBlue);
                break;
            case Need.Hot:
                b.Circle(Vector2.Zero, 0.12f, Palette.Warning);
                for (int i = 0; i < 8; i++)
                {
                    float a = i * MathF.Tau / 8f;
                    var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
                    b.Polyline(new[] { d * 0.16f, d * 0.23f }, 0.035f, Palette.Warning);
                }
                break;
            case Need.Locked:
                b.Polyline(ShapeMath.Arc(new Vector2(0f, 0.02f), 0.1f, 0f, 180f, 10), 0.05f, ink);
                // The top edge is at 0.02, exactly where the shackle's arc ends, so moving one
                // means moving the other.
                b.Rect(new Vector2(0f, -0.08f), new Vector2(0.28f, 0.2f), Palette.Gold, 0.03f);
                b.Circle(new Vector2(0f, -0.08f), 0.03f, ink);
                break;
            case Need.Birthday:
                b.Polygon(new[] { new Vector2(-0.15f, -0.18f), new Vector2(0.15f, -0.18f), new Vector2(0f, 0.2f) }, Palette.SwitchBlue);
                b.Circle(new Vector2(0f, 0.2f), 0.05f, Palette.Gold);
                b.Circle(new Vector2(-0.03f, -0.06f), 0.03f, Palette.Gold);
                b.Circle(new Vector2(0.05f, 0.02f), 0.025f, Palette.Paper);
                break;
            case Need.Lost:
                // The arc goes clockwise from 160° over the top to -90°, ending at (0, -0.01), and
                // the added point extends it straight down as the stem.
                var hook = new List<Vector2>(ShapeMath.Arc(new Vector2(0f, 0.09f), 0.1f, 160f, -90f, 12)) { new Vector2(0f, -0.07f) };
                b.Polyline(hook.ToArray(), 0.05f, ink);
                b.Circle(new Vector2(0f, -0.17f), 0.035f, ink);
                break;
            case Need.Teeth:
                var tooth = new[]
                {
                    new Vector2(-0.16f, 0.14f), new Vector2(0f, 0.18f), new Vector2(0.16f, 0.14f), new Vector2(0.12f, -0.08f),
                    new Vector2(0.08f, -0.2f), new Vector2(0.02f, -0.06f), new Vector2(-0.04f, -0.06f), new Vector2(-0.08f, -0.2f), new Vector2(-0.12f, -0.08f),
                };
                b.Polygon(tooth, Palette.GoldLight);
                b.Polyline(tooth, 0.035f, ink, closed: true);
                break;
            case Need.Love:
                b.Circle(new Vector2(-0.08f, 0.05f), 0.1f, Palette.Girl);
                b.Circle(new Vector2(0.08f, 0.05f), 0.1f, Palette.Girl);
                // At y = 0.02 the discs reach x = ±0.175, so the triangle's upper corners meet
                // their outer edges without a step.
                b.Polygon(new[] { new Vector2(-0.175f, 0.02f), new Vector2(0.175f, 0.02f), new Vector2(0f, -0.18f) }, Palette.Girl);
                break;
            case Need.Sick:
                b.Rect(new Vector2(0f, 0.03f), new Vector2(0.08f, 0.3f), Palette.Paper, 0.04f);
                // Traces the tube just filled, because paper on the paper bubble would not show.
                // The red bulb and column follow so that they cover the outline at the bottom.
                b.Polyline(ShapeMath.RoundedRect(new Vector2(0f, 0.03f), new Vector2(0.08f, 0.3f), 0.04f), 0.03f, ink, closed: true);
                b.Circle(new Vector2(0f, -0.14f), 0.07f, Palette.SwitchRed);
                b.Rect(new Vector2(0f, -0.02f), new Vector2(0.03f, 0.18f), Palette.SwitchRed);
                break;
        }
    }

    // Letters as strokes, so the drawing needs no font.
    private static void Zed(SpriteBuilder b, Vector2 at, float size)
    {
        float h = size / 2f;
        b.Polyline(new[] { at + new Vector2(-h, h), at + new Vector2(h, h), at + new Vector2(-h, -h), at + new Vector2(h, -h) }, 0.045f, Palette.Ink);
    }

    private static void Star(SpriteBuilder b, Vector2 at, float outer, float inner, Color color)
    {
        var points = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Starts straight up and steps 36°, with even points on the outer radius and odd ones
            // on the inner, which gives five tips.
            float a = MathF.PI / 2f + i * MathF.PI / 5f;
            points[i] = at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (i % 2 == 0 ? outer : inner);
        }
        b.Polygon(points, color);
    }
}
