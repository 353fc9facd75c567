/*
 * Builds the complete skeleton of a monster: its bones, slots, sprites and two looping animations.
 * Build is the entry point; it asks Body, Face, SleepingFace and Snore for the sprites and
 * registers them under the names that the slots and attachment keys use, so those names must stay
 * in step. The face and the z's hang from the body bone and follow its movement. Face and
 * SleepingFace both take their eye positions from Eyes, which keeps the eyes in place when the
 * monster wakes. The looping motion comes from the sine helpers in Motion.
 */
using System.Numerics;
using LooLine.Engine.Animation;
using LooLine.Engine.Rendering;
using LooLine.Game.Draw;

namespace LooLine.Game.Content.Art;

/// <summary>
/// The monsters, about one unit across and centred on the origin. Each kind has its own body:
/// the blue one is round with one big eye and horns, the green one a slime drop with two eyes,
/// the orange one a spiky furball with three eyes. Asleep ("idle") they close their eyes under
/// a drifting "z z"; awake ("run") they stare.
/// </summary>
internal static class MonsterRig
{
    /// <summary>
    /// Outline width of the bodies; faces use their own, mostly thinner strokes.
    /// </summary>
    private const float Line = 0.04f;

    /// <summary>The face's attachment while it chases.</summary>
    public const string Awake = "face";

    /// <summary>The face's attachment while it sleeps.</summary>
    public const string Sleeping = "faceAsleep";

    /// <summary>
    /// Attachment name of the z's. It happens to equal the names of their bone and slot, which are
    /// written as literals in Build.
    /// </summary>
    private const string Zzz = "zzz";

    public static SkeletonData Build(eTypeMonster kind)
    {
        var data = new SkeletonData("Monster" + kind);
        data.AddBone("root");
        // Body sprites have their feet near y = 0, so lowering this bone by 0.45 centres a figure
        // about 0.9 tall on the origin. The face and z positions below are relative to this bone:
        // the face ends up at (0.05, 0.05).
        data.AddBone("body", "root", 0f, -0.45f);
        data.AddBone("face", "body", 0.05f, 0.5f);
        data.AddBone("zzz", "body", 0.42f, 1.02f);
        data.AddSlot("body", "body", "body");
        // A monster starts asleep: its setup pose has the sleeping face and the z's.
        data.AddSlot("face", "face", Sleeping);
        data.AddSlot("zzz", "zzz", Zzz);
        data.DefaultSkin.SetAttachment("body", new Attachment("body", Body(kind)));
        // Both faces go into the same slot under different names, so showing one replaces the
        // other.
        data.DefaultSkin.SetAttachment("face", new Attachment(Awake, Face(kind)));
        data.DefaultSkin.SetAttachment("face", new Attachment(Sleeping, SleepingFace(kind)));
        data.DefaultSkin.SetAttachment("zzz", new Attachment(Zzz, Snore()));

        const float p = 0.45f;
        var run = data.AddAnimation("run");
        // The bounced sine below makes two hops per period, and two squash cycles match them. At p
        // / 8 the body rises at 0.92 of its width and 1.08 of its height, at p / 4 it has its
        // plain shape at the top of the hop, and at 3p / 8 it falls at 1.08 by 0.92. The swing
        // runs only once, so the body leans to opposite sides on the two hops.
        run.ScaleBone("body").Squash(p, 0.08f, cycles: 2);
        run.TranslateBone("body").Bob(p, 0f, 0.06f, bounce: true);
        run.RotateBone("body").Swing(p, 6f);
        // Each animation keys both the face and the z's at time 0, so neither depends on what the
        // other one left showing. The null key hides the z's.
        run.SwitchAttachment("face").Key(0f, Awake);
        run.SwitchAttachment("zzz").Key(0f, null);
        // Equal to the period given to the timelines above, so the loop wraps exactly where their
        // last key repeats the first. Change them together.
        run.Duration = p;
        const float breath = 1.4f;
        var idle = data.AddAnimation("idle");
        idle.ScaleBone("body").Squash(breath, 0.04f);
        idle.TranslateBone("zzz").Bob(breath, 0.04f, 0.08f);
        idle.SwitchAttachment("face").Key(0f, Sleeping);
        idle.SwitchAttachment("zzz").Key(0f, Zzz);
        idle.Duration = breath;
        return data;
    }

    // Bodies stand on the body bone at the bottom, so squash and stretch keep the feet down.
    private static Sprite Body(eTypeMonster kind)
    {
        var b = new SpriteBuilder("Monster" + kind + "Body");
        switch (kind)
        {
            case eTypeMonster.Green:
                // The arc runs anticlockwise from the right side over the top to the left. The
                // points added next must carry on from there, along the bottom from left to right,
                // or the outline would cross itself. The drips reach down to y -0.08, a little
                // below the feet line.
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
                // The horns come before the head so that its disc covers their bases: the corner
                // (0.2, 0.78) is about 0.39 from the head's centre, inside the radius of 0.42. The
                // sign s mirrors the horn.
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

    /// <summary>
    /// Draws the open eyes and then a mouth for the kind, in coordinates relative to the face bone,
    /// not the body.
    /// </summary>
    private static Sprite Face(eTypeMonster kind)
    {
        var b = new SpriteBuilder("Monster" + kind + "Face");
        foreach (var (at, radius) in Eyes(kind)) Eye(b, at, radius);
        switch (kind)
        {
            case eTypeMonster.Green:
                b.Polyline(ShapeMath.Arc(new Vector2(0f, -0.1f), 0.12f, 200f, 340f, 10), 0.04f, Palette.Ink);
                break;
            case eTypeMonster.Orange:
                // A zigzag grin.
                b.Polyline(new[]
                {
                    new Vector2(-0.16f, -0.12f), new Vector2(-0.08f, -0.18f), new Vector2(0f, -0.12f),
                    new Vector2(0.08f, -0.18f), new Vector2(0.16f, -0.12f),
                }, 0.035f, Palette.Ink);
                break;
            default:
                // The lower half of a disc, so its flat edge lies at y -0.17; both teeth hang from
                // that line and must move with it.
                b.Polygon(ShapeMath.Arc(new Vector2(0f, -0.17f), 0.12f, 180f, 360f, 10), Palette.Ink);
                b.Polygon(new[] { new Vector2(-0.08f, -0.17f), new Vector2(-0.04f, -0.17f), new Vector2(-0.06f, -0.22f) }, Palette.Paper);
                b.Polygon(new[] { new Vector2(0.04f, -0.17f), new Vector2(0.08f, -0.17f), new Vector2(0.06f, -0.22f) }, Palette.Paper);
                break;
        }
        return b.Build();
    }

    /// <summary>Eyes shut in calm downward curves over a small round mouth: plainly asleep.</summary>
    private static Sprite SleepingFace(eTypeMonster kind)
    {
        var b = new SpriteBuilder("Monster" + kind + "FaceAsleep");
        foreach (var (at, radius) in Eyes(kind))
            b.Polyline(ShapeMath.Arc(at, radius * 0.8f, 200f, 340f, 8), 0.04f, Palette.Ink);
        // The blue one's single eye is large: its closed curve dips to 0.04 - 0.8 * 0.16 = -0.088.
        // The mouth, 0.04 in radius, sits lower there to keep clear of it.
        var mouth = kind == eTypeMonster.Blue ? new Vector2(0f, -0.17f) : new Vector2(0f, -0.13f);
        b.Circle(mouth, 0.04f, Palette.Ink);
        return b.Build();
    }

    /// <summary>Two small z's, the second higher and larger.</summary>
    private static Sprite Snore()
    {
        var b = new SpriteBuilder("MonsterZzz");
        foreach (var (at, size) in new[] { (Vector2.Zero, 0.1f), (new Vector2(0.14f, 0.16f), 0.14f) })
        {
            var h = size / 2f;
            // One stroke through top left, top right, bottom left and bottom right; this order of
            // points is what makes the letter.
            b.Polyline(new[] { at + new Vector2(-h, h), at + new Vector2(h, h), at + new Vector2(-h, -h), at + new Vector2(h, -h) }, 0.035f, Palette.Ink.WithAlpha(0.7f));
        }
        return b.Build();
    }

    /// <summary>
    /// Eye centres and radii relative to the face bone. A kind without its own case gets the single
    /// large eye, just as Body and Face fall back to the blue shapes.
    /// </summary>
    private static (Vector2 At, float Radius)[] Eyes(eTypeMonster kind) => kind switch
    {
        eTypeMonster.Green => new[] { (new Vector2(-0.12f, 0.02f), 0.09f), (new Vector2(0.14f, 0.02f), 0.09f) },
        eTypeMonster.Orange => new[] { (new Vector2(-0.14f, 0.06f), 0.07f), (new Vector2(0.14f, 0.06f), 0.07f), (new Vector2(0f, 0.2f), 0.06f) },
        _ => new[] { (new Vector2(0f, 0.04f), 0.16f) },
    };

    private static void Eye(SpriteBuilder b, Vector2 at, float radius)
    {
        b.OutlinedCircle(at, radius, Palette.Paper, 0.03f);
        // Pupil and glint scale with the eye, so any radius works. The pupil is shifted right and
        // slightly down, giving the monster a sideways look; the glint's far edge is 0.25 + 0.16 =
        // 0.41 radii from the pupil's centre, within its 0.5.
        b.Circle(at + new Vector2(radius * 0.25f, -radius * 0.1f), radius * 0.5f, Palette.Ink);
        b.Circle(at + new Vector2(radius * 0.4f, radius * 0.1f), radius * 0.16f, Palette.Paper);
    }
}
