using System.Numerics;
using LooLine.Engine.Animation;
using LooLine.Engine.Rendering;
using LooLine.Game.Draw;

namespace LooLine.Game.Content.Art;

/// <summary>
/// The monsters, about one unit across and centred on the origin. Each kind has its own body:
/// the blue one is round with one big eye and horns, the green one a slime drop with two eyes,
/// the orange one a spiky furball with three eyes.
/// </summary>
internal static class MonsterRig
{
    private const float Line = 0.04f;

    public static SkeletonData Build(eTypeMonster kind)
    {
        var data = new SkeletonData("Monster" + kind);
        data.AddBone("root");
        data.AddBone("body", "root", 0f, -0.45f);
        data.AddBone("face", "body", 0.05f, 0.5f);
        data.AddSlot("body", "body", "body");
        data.AddSlot("face", "face", "face");
        data.DefaultSkin.SetAttachment("body", new Attachment("body", Body(kind)));
        data.DefaultSkin.SetAttachment("face", new Attachment("face", Face(kind)));

        const float p = 0.45f;
        var run = data.AddAnimation("run");
        run.ScaleBone("body").Squash(p, 0.08f, cycles: 2);
        run.TranslateBone("body").Bob(p, 0f, 0.06f, bounce: true);
        run.RotateBone("body").Swing(p, 6f);
        run.Duration = p;
        var idle = data.AddAnimation("idle");
        idle.ScaleBone("body").Squash(1.4f, 0.04f);
        idle.Duration = 1.4f;
        return data;
    }

    // Bodies stand on the body bone at the bottom, so squash and stretch keep the feet down.
    private static Sprite Body(eTypeMonster kind)
    {
        var b = new SpriteBuilder("Monster" + kind + "Body");
        switch (kind)
        {
            case eTypeMonster.Green:
                var drop = new List<Vector2>(ShapeMath.Arc(new Vector2(0f, 0.42f), 0.4f, -10f, 190f, 20));
                drop.AddRange(new[]
                {
                    new Vector2(-0.46f, 0.1f), new Vector2(-0.5f, 0.02f), new Vector2(-0.36f, 0.0f), new Vector2(-0.3f, -0.06f),
                    new Vector2(-0.22f, 0.0f), new Vector2(0.12f, 0.0f), new Vector2(0.2f, -0.08f), new Vector2(0.28f, 0.0f),
                    new Vector2(0.5f, 0.02f), new Vector2(0.46f, 0.1f),
                });
                b.Outlined(drop.ToArray(), Palette.MonsterGreen, Line);
                b.Circle(new Vector2(-0.2f, 0.62f), 0.07f, Palette.Paper.WithAlpha(0.5f));
                break;
            case eTypeMonster.Orange:
                b.Outlined(ShapeMath.Star(new Vector2(0f, 0.46f), 0.5f, 0.4f, 14), Palette.MonsterOrange, Line);
                b.Circle(new Vector2(0f, 0.46f), 0.36f, Palette.MonsterOrange);
                b.Rect(new Vector2(-0.16f, 0.02f), new Vector2(0.14f, 0.1f), Color.Lerp(Palette.MonsterOrange, Palette.Ink, 0.4f), 0.05f);
                b.Rect(new Vector2(0.16f, 0.02f), new Vector2(0.14f, 0.1f), Color.Lerp(Palette.MonsterOrange, Palette.Ink, 0.4f), 0.05f);
                break;
            default:
                foreach (float s in new[] { -1f, 1f })
                    b.Outlined(new[] { new Vector2(s * 0.2f, 0.78f), new Vector2(s * 0.34f, 1.0f), new Vector2(s * 0.36f, 0.66f) }, Palette.Paper, Line);
                b.OutlinedCircle(new Vector2(0f, 0.45f), 0.42f, Palette.MonsterBlue, Line);
                b.Polygon(ShapeMath.Ellipse(new Vector2(0f, 0.3f), 0.26f, 0.18f, 20), Color.Lerp(Palette.MonsterBlue, Palette.Paper, 0.35f));
                b.Rect(new Vector2(-0.18f, 0.04f), new Vector2(0.14f, 0.1f), Color.Lerp(Palette.MonsterBlue, Palette.Ink, 0.4f), 0.05f);
                b.Rect(new Vector2(0.18f, 0.04f), new Vector2(0.14f, 0.1f), Color.Lerp(Palette.MonsterBlue, Palette.Ink, 0.4f), 0.05f);
                break;
        }
        return b.Build();
    }

    private static Sprite Face(eTypeMonster kind)
    {
        var b = new SpriteBuilder("Monster" + kind + "Face");
        switch (kind)
        {
            case eTypeMonster.Green:
                Eye(b, new Vector2(-0.12f, 0.02f), 0.09f);
                Eye(b, new Vector2(0.14f, 0.02f), 0.09f);
                b.Polyline(ShapeMath.Arc(new Vector2(0f, -0.1f), 0.12f, 200f, 340f, 10), 0.04f, Palette.Ink);
                break;
            case eTypeMonster.Orange:
                Eye(b, new Vector2(-0.14f, 0.06f), 0.07f);
                Eye(b, new Vector2(0.14f, 0.06f), 0.07f);
                Eye(b, new Vector2(0f, 0.2f), 0.06f);
                // A zigzag grin.
                b.Polyline(new[]
                {
                    new Vector2(-0.16f, -0.12f), new Vector2(-0.08f, -0.18f), new Vector2(0f, -0.12f),
                    new Vector2(0.08f, -0.18f), new Vector2(0.16f, -0.12f),
                }, 0.035f, Palette.Ink);
                break;
            default:
                Eye(b, new Vector2(0f, 0.04f), 0.16f);
                b.Polygon(ShapeMath.Arc(new Vector2(0f, -0.17f), 0.12f, 180f, 360f, 10), Palette.Ink);
                b.Polygon(new[] { new Vector2(-0.08f, -0.17f), new Vector2(-0.04f, -0.17f), new Vector2(-0.06f, -0.22f) }, Palette.Paper);
                b.Polygon(new[] { new Vector2(0.04f, -0.17f), new Vector2(0.08f, -0.17f), new Vector2(0.06f, -0.22f) }, Palette.Paper);
                break;
        }
        return b.Build();
    }

    private static void Eye(SpriteBuilder b, Vector2 at, float radius)
    {
        b.OutlinedCircle(at, radius, Palette.Paper, 0.03f);
        b.Circle(at + new Vector2(radius * 0.25f, -radius * 0.1f), radius * 0.5f, Palette.Ink);
        b.Circle(at + new Vector2(radius * 0.4f, radius * 0.1f), radius * 0.16f, Palette.Paper);
    }
}
