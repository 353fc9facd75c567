/*
 * Assembles the skeleton, drawings, skins and animations of the pet from vector shapes. Build
 * first lays out bones and slots, then fills the default skin with the eyes, mouths and hats that
 * pets share, and finally calls Coat once per look to add a skin holding that animal's ears and
 * body. The slots name their starting attachments by string, so those names must match what the
 * skins register. The drawing helpers keep no state and work in the coordinates of the bone their
 * slot hangs from.
 */
using System.Numerics;
using LooLine.Engine.Animation;
using LooLine.Engine.Rendering;

namespace LooLine.Game.Content.Art;

/// <summary>
/// The pet puppet: a round animal about 0.9 across that rolls along its line. Slots, back to
/// front: "ears", "body", "eyes", "m" (the mouth, emptied on arrival) and "hat". The eyes,
/// mouth and hats are shared attachments of the default skin; each pet skin changes the coat.
/// </summary>
internal static class PetRig
{
    /// <summary>The skin every pet wears before its own.</summary>
    public const string BaseSkin = "skin1";

    /// <summary>
    /// Body radius, which the literal coordinates of ears, hats and face marks are placed around;
    /// changing it alone would leave them floating or buried.
    /// </summary>
    public const float Radius = 0.42f;
    private const float Line = 0.035f;

    /// <summary>Shared attachment names a pet skin set may put in slots.</summary>
    public const string Eyes = "eyes", EyesHeart = "eyesHeart", EyesClosed = "eyesClosed", Mouth = "mouth";

    /// <summary>Shared hats.</summary>
    public const string Bow = "bow", BowTie = "bowtie", Crown = "crown", Flower = "flower";

    /// <summary>
    /// Returns newly built data on each call. An empty list still yields a usable pet, because the
    /// base skin is added regardless of the looks.
    /// </summary>
    public static SkeletonData Build(IReadOnlyList<PetLook> looks)
    {
        var data = new SkeletonData("Pet");
        // Pets stand mirrored in the level (facing -1), so the rig itself looks left: the two flips meet.
        data.AddBone("root", scaleX: -1f);
        // Both animations move this bone, and the slots hang from it or from its child "face", so
        // the whole pet hops and squashes together.
        data.AddBone("body", "root");
        // Shifts the eyes and mouth 0.04 towards the side the pet looks to. The eyes are drawn at
        // x -0.1 and 0.14, so they end up centred on 0.06, directly above the belly patch.
        data.AddBone("face", "body", 0.04f, 0f);
        // Slots draw in the order they are added, so the body covers the lower part of the ears
        // and hides where they join.
        data.AddSlot("ears", "body", "ears");
        data.AddSlot("body", "body", "body");
        data.AddSlot("eyes", "face", Eyes);
        data.AddSlot("m", "face", Mouth);
        // No starting attachment: the hat is chosen per skin set, and PetSkins supplies it as a
        // slot and name pair.
        data.AddSlot("hat", "body");

        // Several attachments share a slot here under different names, so an expression or hat can
        // be switched by name without changing the coat. PetLooks spells the slot names "eyes" and
        // "hat" as literals, so a rename has to be made there too.
        var shared = data.DefaultSkin;
        shared.SetAttachment("eyes", new Attachment(Eyes, DrawEyes()));
        shared.SetAttachment("eyes", new Attachment(EyesHeart, DrawHeartEyes()));
        shared.SetAttachment("eyes", new Attachment(EyesClosed, DrawClosedEyes()));
        shared.SetAttachment("m", new Attachment(Mouth, DrawMouth()));
        shared.SetAttachment("hat", new Attachment(Bow, DrawBow()));
        shared.SetAttachment("hat", new Attachment(BowTie, DrawBowTie()));
        shared.SetAttachment("hat", new Attachment(Crown, DrawCrown()));
        shared.SetAttachment("hat", new Attachment(Flower, DrawFlower()));

        // The default skin has no ears or body, so this plain cat supplies them until a pet's own
        // skin is put on.
        Coat(data.AddSkin(BaseSkin), new PetLook(BaseSkin, PetSpecies.Cat, Color.FromHex("#F4E3C8"), Palette.Paper));
        foreach (var look in looks) Coat(data.AddSkin(look.SkinName), look);

        // One period feeds the hop, the squash and the clip length, which keeps the three in step
        // when it is tuned.
        const float p = 0.7f;
        var win = data.AddAnimation("win");
        win.TranslateBone("body").Bob(p, 0f, 0.14f, bounce: true);
        win.ScaleBone("body").Squash(p, 0.06f, cycles: 2);
        win.Duration = p;
        // A slower, shallower squash for breathing; its period and the clip length are both 1.6
        // and should change together.
        var idle = data.AddAnimation("idle");
        idle.ScaleBone("body").Squash(1.6f, 0.025f);
        idle.Duration = 1.6f;
        return data;
    }

    /// <summary>
    /// Registers a look's ears and body under the same attachment names in every skin, so changing
    /// the skin swaps the drawings while the slots keep their names.
    /// </summary>
    private static void Coat(Skin skin, PetLook look)
    {
        skin.SetAttachment("ears", new Attachment("ears", Ears(look)));
        var b = new SpriteBuilder($"{look.SkinName}Body");
        b.OutlinedCircle(Vector2.Zero, Radius, look.Coat, Line);
        // Shapes added later are painted over earlier ones, so belly, cheeks and species marks
        // must follow the coat disc.
        b.Polygon(ShapeMath.Ellipse(new Vector2(0.06f, -0.12f), 0.24f, 0.2f, 24), look.Belly);
        b.Circle(new Vector2(-0.2f, -0.06f), 0.05f, Palette.Blush.WithAlpha(0.6f));
        b.Circle(new Vector2(0.3f, -0.06f), 0.05f, Palette.Blush.WithAlpha(0.6f));
        // The three stripes lean inwards: their tops sit at x -0.03, 0.05 and 0.13, their lower
        // ends at -0.02, 0.05 and 0.12.
        if (look.Species == PetSpecies.Cat)
        {
            // Tabby stripes on the forehead.
            for (int i = -1; i <= 1; i++)
                b.Polyline(new[] { new Vector2(0.05f + i * 0.08f, 0.38f), new Vector2(0.05f + i * 0.07f, 0.28f) }, 0.03f, Color.Lerp(look.Coat, Palette.Ink, 0.3f));
        }
        // The beak is part of the body drawing, so it lies behind the eyes and mouth. Its tip at x
        // 0.42 just reaches the body's rim.
        if (look.Species == PetSpecies.Chick)
            b.Outlined(new[] { new Vector2(0.42f, 0.02f), new Vector2(0.3f, 0.08f), new Vector2(0.3f, -0.04f) }, Palette.Warning, 0.025f);
        skin.SetAttachment("body", new Attachment("body", b.Build()));
    }

    /// <summary>
    /// Draws the ears in body coordinates, with s = -1 and 1 mirroring one shape to both sides. A
    /// species without its own case gets the chick's tuft.
    /// </summary>
    private static Sprite Ears(PetLook look)
    {
        var b = new SpriteBuilder($"{look.SkinName}Ears");
        var inner = Palette.Blush;
        switch (look.Species)
        {
            case PetSpecies.Cat:
                foreach (float s in new[] { -1f, 1f })
                {
                    b.Outlined(new[] { new Vector2(s * 0.34f, 0.2f), new Vector2(s * 0.3f, 0.52f), new Vector2(s * 0.08f, 0.36f) }, look.Coat, Line);
                    b.Polygon(new[] { new Vector2(s * 0.28f, 0.28f), new Vector2(s * 0.27f, 0.44f), new Vector2(s * 0.16f, 0.36f) }, inner);
                }
                break;
            // Floppy ears span x 0.28 to 0.48 on each side, and the body in front leaves only
            // their outer edge showing. They are darkened towards ink to stand out from the coat.
            case PetSpecies.Dog:
                foreach (float s in new[] { -1f, 1f })
                    b.Outlined(ShapeMath.Ellipse(new Vector2(s * 0.38f, 0.1f), 0.1f, 0.2f, 16), Color.Lerp(look.Coat, Palette.Ink, 0.35f), Line);
                break;
            // The ears reach from y 0.31 to 0.79, so their lower ends tuck behind the body's top
            // at 0.42.
            case PetSpecies.Bunny:
                foreach (float s in new[] { -1f, 1f })
                {
                    b.Outlined(ShapeMath.Ellipse(new Vector2(s * 0.14f, 0.55f), 0.09f, 0.24f, 16), look.Coat, Line);
                    b.Polygon(ShapeMath.Ellipse(new Vector2(s * 0.14f, 0.55f), 0.04f, 0.16f, 12), inner);
                }
                break;
            // Ear centres lie about 0.425 from the middle, almost on the rim, so roughly half of
            // each disc shows.
            case PetSpecies.Bear:
                foreach (float s in new[] { -1f, 1f })
                {
                    b.OutlinedCircle(new Vector2(s * 0.28f, 0.32f), 0.11f, look.Coat, Line);
                    b.Circle(new Vector2(s * 0.28f, 0.32f), 0.055f, inner);
                }
                break;
            default:
                // The chick has a tuft instead of ears.
                b.Outlined(new[] { new Vector2(0f, 0.36f), new Vector2(-0.04f, 0.52f), new Vector2(0.04f, 0.44f), new Vector2(0.1f, 0.54f), new Vector2(0.08f, 0.38f) }, look.Coat, Line);
                break;
        }
        return b.Build();
    }

    private static Sprite DrawEyes()
    {
        var b = new SpriteBuilder("PetEyes");
        foreach (float x in new[] { -0.1f, 0.14f })
        {
            b.Polygon(ShapeMath.Ellipse(new Vector2(x, 0.1f), 0.045f, 0.06f, 14), Palette.Ink);
            // A small highlight, up and to one side of the pupil's centre.
            b.Circle(new Vector2(x + 0.015f, 0.125f), 0.016f, Palette.Paper);
        }
        return b.Build();
    }

    private static Sprite DrawHeartEyes()
    {
        var b = new SpriteBuilder("PetEyesHeart");
        foreach (float x in new[] { -0.1f, 0.14f }) b.Polygon(ShapeMath.Heart(new Vector2(x, 0.1f), 0.13f, 24), Palette.SwitchRed);
        return b.Build();
    }

    /// <summary>
    /// Arcs from 20 to 160 degrees bulge upwards, which reads as a contented squint.
    /// </summary>
    private static Sprite DrawClosedEyes()
    {
        var b = new SpriteBuilder("PetEyesClosed");
        foreach (float x in new[] { -0.1f, 0.14f }) b.Polyline(ShapeMath.Arc(new Vector2(x, 0.08f), 0.05f, 20f, 160f, 8), 0.03f, Palette.Ink);
        return b.Build();
    }

    /// <summary>
    /// The lower half circle closes along its flat top into an open smile. The tongue is an upper
    /// half circle, from y -0.07 to -0.04, and stays inside it.
    /// </summary>
    private static Sprite DrawMouth() => new SpriteBuilder("PetMouth")
        .Polygon(ShapeMath.Arc(new Vector2(0.02f, -0.02f), 0.07f, 180f, 360f, 10), Palette.Ink)
        .Polygon(ShapeMath.Arc(new Vector2(0.02f, -0.07f), 0.03f, 0f, 180f, 8), Palette.Blush)
        .Build();

    /// <summary>
    /// Two triangles meet at the knot k, and the disc drawn last covers their shared corner.
    /// </summary>
    private static Sprite DrawBow()
    {
        var k = new Vector2(0.22f, 0.34f);
        return new SpriteBuilder("PetBow")
            .Outlined(new[] { k, k + new Vector2(0.12f, 0.08f), k + new Vector2(0.12f, -0.08f) }, Palette.Girl, 0.025f)
            .Outlined(new[] { k, k + new Vector2(-0.12f, -0.08f), k + new Vector2(-0.12f, 0.08f) }, Palette.Girl, 0.025f)
            .OutlinedCircle(k, 0.04f, Palette.GirlDark, 0.025f)
            .Build();
    }

    /// <summary>
    /// Built like the bow, but placed under the chin with a square knot.
    /// </summary>
    private static Sprite DrawBowTie()
    {
        var k = new Vector2(0.04f, -0.36f);
        return new SpriteBuilder("PetBowTie")
            .Outlined(new[] { k, k + new Vector2(0.12f, 0.07f), k + new Vector2(0.12f, -0.07f) }, Palette.Boy, 0.025f)
            .Outlined(new[] { k, k + new Vector2(-0.12f, -0.07f), k + new Vector2(-0.12f, 0.07f) }, Palette.Boy, 0.025f)
            .Rect(k, new Vector2(0.06f, 0.06f), Palette.BoyDark, 0.015f)
            .Build();
    }

    /// <summary>
    /// The base corners lie about 0.40 from the centre, just inside the body, so the crown sits on
    /// the head without a gap.
    /// </summary>
    private static Sprite DrawCrown() => new SpriteBuilder("PetCrown")
        .Outlined(new[]
        {
            new Vector2(0.18f, 0.36f), new Vector2(0.2f, 0.56f), new Vector2(0.1f, 0.47f), new Vector2(0f, 0.6f),
            new Vector2(-0.1f, 0.47f), new Vector2(-0.2f, 0.56f), new Vector2(-0.18f, 0.36f),
        }, Palette.Gold, 0.03f)
        .Circle(new Vector2(0f, 0.43f), 0.035f, Palette.SwitchRed)
        .Build();

    private static Sprite DrawFlower()
    {
        var b = new SpriteBuilder("PetFlower");
        var c = new Vector2(-0.22f, 0.34f);
        for (int i = 0; i < 5; i++)
        {
            // Petals sit 72 degrees apart, starting at angle 0. Their centres are about 0.07 apart
            // and each is 0.09 wide, so neighbours overlap into a ring, and the gold centre goes
            // on last to cover the middle.
            float a = MathF.Tau * i / 5f;
            b.OutlinedCircle(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.06f, 0.045f, Palette.Paper, 0.02f);
        }
        return b.Circle(c, 0.04f, Palette.Gold).Build();
    }
}
