/*
 * Draws the boy's and girl's limbs, bodies, heads, hair and headwear as vector sprites, with the
 * main colours from an Outfit and the shapes from fixed coordinates. CharacterRig.Dress calls
 * these methods for one look and puts the results in slots whose bones they were measured for, so
 * (0, 0) in a sprite is the joint it turns about. Within a sprite, shapes are laid down in call
 * order, later ones covering earlier ones. No state is kept between calls; the parts fit together
 * through the shared head centre and the bone offsets in CharacterRig.Build, so a size changed
 * here may need a change there.
 */
using System.Numerics;
using LooLine.Engine.Rendering;

namespace LooLine.Game.Content.Art;

/// <summary>
/// The body parts of the boy and the girl, each in its bone's units: legs and arms hang down
/// from their joint, the body rises from the hip, the head sits on the neck. The faces are in
/// <see cref="FaceParts"/>.
/// </summary>
internal static class CharacterParts
{
    /// <summary>
    /// Outline width in bone units, shared so neighbouring parts match where they meet; small
    /// details such as the flower's petals pass a thinner value.
    /// </summary>
    private const float Line = 0.03f;
    /// <summary>
    /// Measured from the neck. Head, hair and close-fitting headwear take their arcs from it, but
    /// the ears and many hats use literal coordinates, so moving it alone pulls them apart.
    /// </summary>
    private static readonly Vector2 HeadCentre = new(0f, 0.2f);

    /// <summary>
    /// The trouser leg runs from the joint at y = 0 down to -0.24. The shoe sits 0.03 to the right,
    /// the way the rig faces, and its sole at -0.31 lands at -0.51 under a hip at -0.2, which keeps
    /// the figure about one unit tall.
    /// </summary>
    public static Sprite Leg(Outfit o) => new SpriteBuilder("Leg")
        .OutlinedRect(new Vector2(0f, -0.12f), new Vector2(0.12f, 0.24f), o.Bottom, 0.05f, Line)
        .Outlined(ShapeMath.Ellipse(new Vector2(0.03f, -0.265f), 0.085f, 0.045f, 16), Palette.Ink, Line)
        .Build();

    /// <summary>
    /// One sprite serves both arms. The sleeve comes after the bare arm and is wider (0.1 against
    /// 0.085), so it covers the skin down to y = -0.09; the hand is centred on the arm's lower end.
    /// </summary>
    public static Sprite Arm(Outfit o) => new SpriteBuilder("Arm")
        .OutlinedRect(new Vector2(0f, -0.1f), new Vector2(0.085f, 0.2f), o.SkinTone, 0.04f, Line)
        .OutlinedRect(new Vector2(0f, -0.04f), new Vector2(0.1f, 0.1f), o.Top, 0.04f, Line)
        .OutlinedCircle(new Vector2(0f, -0.2f), 0.05f, o.SkinTone, Line)
        .Build();

    /// <summary>
    /// The shirt spans y = -0.03 to 0.27, just enclosing the head joint at 0.26 and the arm joints
    /// at (±0.17, 0.22). The trouser strip follows it to cover the hem, and the buttons are mixed
    /// from the shirt's colour so they suit any look.
    /// </summary>
    public static Sprite BoyBody(Outfit o) => new SpriteBuilder("Shirt")
        .OutlinedRect(new Vector2(0f, 0.12f), new Vector2(0.38f, 0.3f), o.Top, 0.1f, Line)
        .Rect(new Vector2(0f, -0.01f), new Vector2(0.34f, 0.05f), o.Bottom, 0.02f)
        .Circle(new Vector2(0.04f, 0.16f), 0.02f, Color.Lerp(o.Top, Palette.Ink, 0.4f))
        .Circle(new Vector2(0.04f, 0.08f), 0.02f, Color.Lerp(o.Top, Palette.Ink, 0.4f))
        .Build();

    public static Sprite GirlBody(Outfit o)
    {
        // The top edge matches the boy's 0.27 because both rigs share the same joints; at arm
        // height the slanted sides are about 0.17 from the middle, right where the arms attach.
        var dress = new[] { new Vector2(0.15f, 0.27f), new Vector2(-0.15f, 0.27f), new Vector2(-0.27f, -0.06f), new Vector2(0.27f, -0.06f) };
        return new SpriteBuilder("Dress")
            .Outlined(dress, o.Top, Line)
            .Rect(new Vector2(0f, 0.16f), new Vector2(0.26f, 0.04f), Color.Lerp(o.Top, Palette.Paper, 0.5f), 0.02f)
            .Circle(new Vector2(0.1f, 0.02f), 0.025f, Color.Lerp(o.Top, Palette.Paper, 0.5f))
            .Circle(new Vector2(-0.08f, 0.05f), 0.025f, Color.Lerp(o.Top, Palette.Paper, 0.5f))
            .Build();
    }

    /// <summary>
    /// Ears go first so the head circle hides their inner parts: each reaches x = 0.26 while the
    /// head ends near 0.22, leaving about 0.04 visible. Facial features are left out because they
    /// slide on their own bone.
    /// </summary>
    public static Sprite Head(Outfit o) => new SpriteBuilder("Head")
        .OutlinedCircle(new Vector2(-0.21f, 0.18f), 0.05f, o.SkinTone, Line)
        .OutlinedCircle(new Vector2(0.21f, 0.18f), 0.05f, o.SkinTone, Line)
        .OutlinedCircle(HeadCentre, 0.22f, o.SkinTone, Line)
        .Build();

    public static Sprite BoyHair(Outfit o)
    {
        // The radius is slightly above the head's 0.22, so the hair wraps over the skull. The arc
        // runs from right to left, which is why the fringe must then be added from left to right.
        var arc = ShapeMath.Arc(HeadCentre, 0.235f, 0f, 180f, 16);
        var points = new List<Vector2>(arc);
        // Fringe: a zigzag back across the forehead.
        for (int i = 0; i <= 6; i++)
        {
            // The step range 0.47 is twice the arc's radius, so i = 0, 3 and 6 give x = -0.235, 0
            // and 0.235; change the radius and both numbers must follow.
            float x = -0.235f + 0.47f * i / 6f;
            // Even steps hang down to y = 0.27 and odd ones rise to 0.32, giving four tips with
            // three notches between them.
            points.Add(new Vector2(x, HeadCentre.Y + (i % 2 == 0 ? 0.07f : 0.12f)));
        }
        return new SpriteBuilder("HairShort").Outlined(points.ToArray(), o.Hair, Line).Build();
    }

    public static Sprite GirlHair(Outfit o)
    {
        var b = new SpriteBuilder("HairLong");
        // The side bunches are drawn before the cap of hair so that it overlaps their inner edges.
        b.OutlinedCircle(new Vector2(-0.25f, 0.1f), 0.085f, o.Hair, Line);
        b.OutlinedCircle(new Vector2(0.25f, 0.1f), 0.085f, o.Hair, Line);
        var arc = ShapeMath.Arc(HeadCentre, 0.24f, -10f, 190f, 18);
        // The arc ends on the left, so these points return to the right, closing the shape with a
        // fringe that sinks from 0.31 to 0.22.
        var points = new List<Vector2>(arc) { new(-0.14f, 0.31f), new(0.02f, 0.29f), new(0.22f, 0.22f) };
        return b.Outlined(points.ToArray(), o.Hair, Line).Build();
    }

    /// <summary>The head accessory of a look, or null for none.</summary>
    public static Sprite? Hat(Outfit o)
    {
        var c = o.AccessoryColor;
        var b = new SpriteBuilder(o.Accessory.ToString());
        // Coordinates are in the head bone's units, with the top of the skull at 0.42. The hat
        // slot comes last in the rig's slot list, so whatever is drawn here covers hair and face,
        // and it does not slide with the features when the face turns.
        switch (o.Accessory)
        {
            case Accessory.Cap:
                b.Outlined(ShapeMath.Arc(new Vector2(0f, 0.3f), 0.2f, 0f, 180f, 14), c, Line);
                b.OutlinedRect(new Vector2(0.18f, 0.3f), new Vector2(0.24f, 0.05f), c, 0.025f, Line);
                b.Circle(new Vector2(0f, 0.5f), 0.025f, Palette.Paper);
                break;
            case Accessory.Crown:
                b.Outlined(new[]
                {
                    new Vector2(0.16f, 0.36f), new Vector2(0.18f, 0.54f), new Vector2(0.09f, 0.45f), new Vector2(0f, 0.57f),
                    new Vector2(-0.09f, 0.45f), new Vector2(-0.18f, 0.54f), new Vector2(-0.16f, 0.36f),
                }, c, Line);
                b.Circle(new Vector2(0f, 0.42f), 0.03f, Palette.SwitchRed);
                break;
            case Accessory.Bow:
                var knot = new Vector2(0.14f, 0.4f);
                b.Outlined(new[] { knot, knot + new Vector2(0.1f, 0.07f), knot + new Vector2(0.1f, -0.07f) }, c, Line);
                // This wing is the first one turned half a circle about the knot; the circle drawn
                // next hides the point where they touch.
                b.Outlined(new[] { knot, knot + new Vector2(-0.1f, -0.07f), knot + new Vector2(-0.1f, 0.07f) }, c, Line);
                b.OutlinedCircle(knot, 0.035f, c, Line);
                break;
            case Accessory.Flower:
                var centre = new Vector2(0.15f, 0.38f);
                for (int i = 0; i < 5; i++)
                {
                    // Petals stand 72 degrees apart, and their centres are about 0.059 from each
                    // other, less than their 0.07 diameter, so they overlap into a ring. The gold
                    // centre fills the small hole left inside.
                    float a = MathF.Tau * i / 5f;
                    b.OutlinedCircle(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.05f, 0.035f, c, 0.02f);
                }
                b.Circle(centre, 0.03f, Palette.Gold);
                break;
            case Accessory.WizardHat:
                b.Outlined(new[] { new Vector2(0.2f, 0.34f), new Vector2(0.06f, 0.78f), new Vector2(-0.2f, 0.34f) }, c, Line);
                // The brim follows the cone to hide its base, unlike the cowboy and witch hats,
                // whose crowns stand on top of the brim.
                b.Outlined(ShapeMath.Ellipse(new Vector2(0f, 0.34f), 0.27f, 0.05f, 20), c, Line);
                b.Polygon(ShapeMath.Star(new Vector2(0.02f, 0.5f), 0.06f, 0.025f, 5), Palette.Gold);
                break;
            case Accessory.BunnyEars:
                foreach (float x in new[] { -0.09f, 0.09f })
                {
                    b.Outlined(ShapeMath.Ellipse(new Vector2(x, 0.52f), 0.055f, 0.15f, 16), c, Line);
                    b.Polygon(ShapeMath.Ellipse(new Vector2(x, 0.52f), 0.025f, 0.1f, 12), Palette.Blush);
                }
                // Drawn last so the band crosses the ears near their feet: they start at y = 0.37
                // and the band passes there at about 0.41.
                b.Polyline(ShapeMath.Arc(HeadCentre, 0.225f, 30f, 150f, 10), 0.04f, Palette.Ink);
                break;
            case Accessory.ChefHat:
                b.OutlinedRect(new Vector2(0f, 0.38f), new Vector2(0.3f, 0.1f), c, 0.02f, Line);
                b.OutlinedCircle(new Vector2(-0.1f, 0.5f), 0.09f, c, Line);
                b.OutlinedCircle(new Vector2(0.1f, 0.5f), 0.09f, c, Line);
                b.OutlinedCircle(new Vector2(0f, 0.56f), 0.1f, c, Line);
                break;
            case Accessory.Bandana:
                b.Outlined(ShapeMath.Arc(HeadCentre + new Vector2(0f, 0.03f), 0.235f, 0f, 180f, 14), c, Line);
                b.Outlined(new[] { new Vector2(-0.2f, 0.26f), new Vector2(-0.34f, 0.3f), new Vector2(-0.3f, 0.16f) }, c, Line);
                foreach (var dot in new[] { new Vector2(-0.1f, 0.36f), new Vector2(0.06f, 0.4f), new Vector2(0.14f, 0.3f) })
                    b.Circle(dot, 0.025f, Palette.Paper);
                break;
            case Accessory.Helmet:
                // The bubble is mostly transparent because it lies over the whole face, which has
                // to stay visible through it.
                b.Circle(HeadCentre, 0.3f, c.WithAlpha(0.35f));
                b.CircleOutline(HeadCentre, 0.3f, 0.04f, Palette.Paper);
                b.CircleOutline(HeadCentre, 0.3f + 0.03f, Line, Palette.Ink);
                b.Polyline(ShapeMath.Arc(HeadCentre, 0.22f, 110f, 150f, 4), 0.035f, Palette.Paper.WithAlpha(0.8f));
                break;
            case Accessory.NinjaMask:
                b.Outlined(ShapeMath.Arc(HeadCentre, 0.235f, 12f, 168f, 14), c, Line);
                // With the piece above it, this leaves a strip open from about y = 0.12 to 0.25,
                // set by the arcs' end angles; narrowing the gap covers more of the face.
                b.Outlined(ShapeMath.Arc(HeadCentre, 0.235f, 200f, 340f, 14), c, Line);
                b.Outlined(new[] { new Vector2(-0.22f, 0.3f), new Vector2(-0.36f, 0.36f), new Vector2(-0.34f, 0.24f) }, Palette.SwitchRed, Line);
                break;
            case Accessory.CowboyHat:
                b.Outlined(ShapeMath.Ellipse(new Vector2(0f, 0.36f), 0.34f, 0.06f, 20), c, Line);
                b.OutlinedRect(new Vector2(0f, 0.46f), new Vector2(0.28f, 0.18f), c, 0.07f, Line);
                b.Rect(new Vector2(0f, 0.4f), new Vector2(0.28f, 0.04f), Palette.Ink, 0.01f);
                break;
            case Accessory.KnightHelmet:
                b.Outlined(ShapeMath.Arc(HeadCentre, 0.25f, -5f, 185f, 16), c, Line);
                // The visor slit is paint on the closed helmet, not an opening, and sits 0.03
                // towards the side the rig faces.
                b.Rect(new Vector2(0.03f, 0.21f), new Vector2(0.3f, 0.035f), Palette.Ink, 0.015f);
                b.Outlined(ShapeMath.Ellipse(new Vector2(-0.06f, 0.5f), 0.06f, 0.1f, 12), Palette.SwitchRed, Line);
                break;
            case Accessory.Headband:
                b.Polyline(ShapeMath.Arc(HeadCentre, 0.225f, 15f, 165f, 12), 0.06f, c);
                b.Outlined(new[] { new Vector2(-0.2f, 0.28f), new Vector2(-0.32f, 0.22f), new Vector2(-0.3f, 0.32f) }, c, 0.02f);
                break;
            case Accessory.Antenna:
                b.Polyline(new[] { new Vector2(0f, 0.4f), new Vector2(0f, 0.55f) }, 0.03f, Palette.Ink);
                b.OutlinedCircle(new Vector2(0f, 0.57f), 0.045f, c, Line);
                break;
            case Accessory.Collar:
                b.Outlined(new[] { new Vector2(-0.05f, 0.02f), new Vector2(-0.3f, 0.14f), new Vector2(-0.22f, -0.04f) }, c, Line);
                b.Outlined(new[] { new Vector2(0.05f, 0.02f), new Vector2(0.22f, -0.04f), new Vector2(0.3f, 0.14f) }, c, Line);
                // The fangs belong to the hat sprite, so they stay put on the head while the mouth
                // slides with the face bone.
                b.Polygon(new[] { new Vector2(0.02f, 0.13f), new Vector2(0.045f, 0.13f), new Vector2(0.032f, 0.095f) }, Palette.Paper);
                b.Polygon(new[] { new Vector2(0.07f, 0.13f), new Vector2(0.095f, 0.13f), new Vector2(0.082f, 0.095f) }, Palette.Paper);
                break;
            case Accessory.Deerstalker:
                b.Outlined(ShapeMath.Arc(new Vector2(0f, 0.3f), 0.22f, 0f, 180f, 14), c, Line);
                b.Outlined(new[] { new Vector2(0.2f, 0.3f), new Vector2(0.36f, 0.27f), new Vector2(0.2f, 0.34f) }, c, Line);
                b.Outlined(new[] { new Vector2(-0.2f, 0.34f), new Vector2(-0.36f, 0.27f), new Vector2(-0.2f, 0.3f) }, c, Line);
                b.Polyline(new[] { new Vector2(-0.1f, 0.46f), new Vector2(0.1f, 0.46f) }, 0.025f, Palette.WoodDark);
                b.Polyline(new[] { new Vector2(-0.16f, 0.38f), new Vector2(0.16f, 0.38f) }, 0.025f, Palette.WoodDark);
                break;
            case Accessory.SantaHat:
                b.Outlined(new[] { new Vector2(0.2f, 0.34f), new Vector2(-0.02f, 0.62f), new Vector2(-0.3f, 0.5f), new Vector2(-0.2f, 0.34f) }, c, Line);
                b.OutlinedRect(new Vector2(0f, 0.34f), new Vector2(0.46f, 0.08f), Palette.Paper, 0.04f, Line);
                // Centred on the hat's tip, the third point of the outline above; move the two
                // together.
                b.OutlinedCircle(new Vector2(-0.3f, 0.5f), 0.05f, Palette.Paper, Line);
                break;
            case Accessory.Bandage:
                b.Rect(new Vector2(-0.06f, 0.36f), new Vector2(0.16f, 0.05f), c, 0.015f);
                b.Rect(new Vector2(-0.06f, 0.36f), new Vector2(0.05f, 0.14f), c, 0.015f);
                b.Polyline(new[] { new Vector2(0.1f, 0.08f), new Vector2(0.16f, 0.12f), new Vector2(0.12f, 0.15f) }, 0.015f, Palette.Ink);
                break;
            case Accessory.Tiara:
                b.Outlined(new[] { new Vector2(0.14f, 0.38f), new Vector2(0.08f, 0.46f), new Vector2(0f, 0.54f), new Vector2(-0.08f, 0.46f), new Vector2(-0.14f, 0.38f) }, c, 0.025f);
                b.Circle(new Vector2(0f, 0.45f), 0.03f, Palette.Girl);
                b.Polygon(ShapeMath.Star(new Vector2(0.24f, 0.44f), 0.05f, 0.02f, 4, 0f), Palette.GoldLight);
                break;
            case Accessory.WitchHat:
                b.Outlined(ShapeMath.Ellipse(new Vector2(0f, 0.36f), 0.34f, 0.06f, 20), c, Line);
                b.Outlined(new[] { new Vector2(0.18f, 0.37f), new Vector2(-0.02f, 0.66f), new Vector2(-0.22f, 0.72f), new Vector2(-0.1f, 0.6f), new Vector2(-0.18f, 0.37f) }, c, Line);
                b.Rect(new Vector2(0f, 0.41f), new Vector2(0.34f, 0.05f), Palette.Both, 0.01f);
                break;
            case Accessory.Starfish:
                b.Outlined(ShapeMath.Star(new Vector2(0.18f, 0.38f), 0.09f, 0.045f, 5, 80f), c, 0.02f);
                b.Circle(new Vector2(0.18f, 0.38f), 0.015f, Palette.Paper);
                break;
            default:
                // CharacterRig.Dress sets no hat attachment on null. An accessory without a case
                // above also ends here, with no error to point it out.
                return null;
        }
        return b.Build();
    }
}
