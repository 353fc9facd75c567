/*
 * Builds one skeleton whose skins all fill the same slot with a different drawing of the toilet.
 * The first read of Rig runs Build, which passes entries of Looks to Fixture. Fixture draws the
 * shared shape in the look's two colours and calls its accent method partway through. The accents
 * use fixed coordinates that fit the cistern and Bowl, so moving either means checking each
 * accent.
 */
using System.Numerics;
using LooLine.Engine.Animation;
using LooLine.Engine.Rendering;

namespace LooLine.Game.Content.Art;

/// <summary>
/// The toilet itself (cistern, bowl and seat) as a one-slot puppet with a skin per look of the
/// toilet catalogue, named as the catalogue names them. It sits inside a goal's stall, whose
/// shape and sign still tell whose toilet it is; the look only changes the fixture.
/// </summary>
public static class ToiletLooks
{
    /// <summary>The one slot the looks fill.</summary>
    public const string Slot = "toilet";

    /// <summary>
    /// Lazy matters for order as well as cost: static fields initialise from top to bottom, so
    /// calling Build here directly would find Looks and Bowl still null. If Build throws, Lazy
    /// keeps the exception and throws it again on later reads.
    /// </summary>
    private static readonly Lazy<SkeletonData> s_rig = new(Build);

    // Body, seat and the touch that makes each look its own, in catalogue order.
    private static readonly (string Id, Color Body, Color Seat, Action<SpriteBuilder> Accent)[] Looks =
    {
        ("toilet_classic", Palette.Porcelain, Palette.PorcelainShade, _ => { }),
        ("toilet_gold", Palette.Gold, Palette.GoldDark, Sparkles),
        ("toilet_wood", Palette.Wood, Palette.WoodDark, Grain),
        ("toilet_marble", Color.FromHex("#EDEAF2"), Color.FromHex("#9C94AD"), Veins),
        ("toilet_royal", Color.FromHex("#7E4FC4"), Palette.Gold, Crown),
        ("toilet_space", Color.FromHex("#3A4A78"), Palette.Steel, Stars),
        ("toilet_jungle", Color.FromHex("#6FBF5B"), Palette.Wood, Leaves),
        ("toilet_candy", Color.FromHex("#FFB3D1"), Color.FromHex("#FFF2A8"), Stripes),
        ("toilet_ice", Color.FromHex("#BFE8F7"), Color.FromHex("#7CC6E4"), Icicles),
    };

    /// <summary>The puppet, built once: slot <see cref="Slot"/> and a skin per look.</summary>
    public static SkeletonData Rig => s_rig.Value;

    /// <summary>The names of the looks, in catalogue order.</summary>
    public static IEnumerable<string> Ids => Looks.Select(l => l.Id);

    private static SkeletonData Build()
    {
        var data = new SkeletonData("Toilet");
        data.AddBone("root");
        data.AddSlot(Slot, "root", Slot);
        // The first entry of Looks doubles as the default skin, so reordering the table changes
        // the default look.
        data.DefaultSkin.SetAttachment(Slot, new Attachment(Slot, Fixture(Looks[0])));
        foreach (var look in Looks)
        {
            var captured = look;
            // The skin name must equal the string in CatalogContent's own toilet list, as the two
            // lists are separate. Each skin uses the same slot and attachment name, so only the
            // drawing differs.
            data.AddSkin(look.Id, skin => skin.SetAttachment(Slot, new Attachment(Slot, Fixture(captured))));
        }
        return data;
    }

    private static Sprite Fixture((string Id, Color Body, Color Seat, Action<SpriteBuilder> Accent) look)
    {
        var b = new SpriteBuilder(look.Id);
        // Spans y from -0.31 to 0.03 and x from -0.3 to 0.3, the area the upper accents are placed
        // on.
        b.OutlinedRect(new Vector2(0f, -0.14f), new Vector2(0.6f, 0.34f), look.Body, 0.08f, 0.04f);
        b.OutlinedCircle(new Vector2(0.16f, -0.06f), 0.045f, look.Seat, 0.025f);
        b.Outlined(Bowl, look.Body, 0.04f);
        // Comes after cistern and bowl so the accent lies on top of them, and before the seat so
        // the seat covers whatever reaches under it.
        look.Accent(b);
        // Spans y from -0.43 to -0.29, which hides the gap between the cistern's bottom at -0.31
        // and the bowl's top at -0.36.
        b.Outlined(ShapeMath.Ellipse(new Vector2(0f, -0.36f), 0.42f, 0.07f, 24), look.Seat, 0.04f);
        return b.Build();
    }

    /// <summary>
    /// Shared by all looks and mirrored about x = 0; its widest half, 0.38, stays under the seat's
    /// 0.42.
    /// </summary>
    private static readonly Vector2[] Bowl =
    {
        new(0.38f, -0.36f), new(0.34f, -0.5f), new(0.2f, -0.58f),
        new(0.16f, -0.7f), new(-0.16f, -0.7f), new(-0.2f, -0.58f),
        new(-0.34f, -0.5f), new(-0.38f, -0.36f),
    };

    private static void Sparkles(SpriteBuilder b)
    {
        b.Polygon(ShapeMath.Star(new Vector2(-0.16f, -0.1f), 0.07f, 0.025f, 4), Palette.GoldLight);
        b.Polygon(ShapeMath.Star(new Vector2(0.18f, -0.5f), 0.06f, 0.02f, 4), Palette.GoldLight);
    }

    private static void Grain(SpriteBuilder b)
    {
        for (int i = 0; i < 3; i++)
        {
            // Gives lines at -0.05, -0.13 and -0.21, which end at x = 0.08 to stay left of the
            // small disc at 0.16.
            float y = -0.05f - i * 0.08f;
            b.Polyline(new[] { new Vector2(-0.24f, y), new Vector2(-0.05f, y + 0.02f), new Vector2(0.08f, y) }, 0.02f, Palette.WoodDark);
        }
        b.Polyline(new[] { new Vector2(-0.2f, -0.46f), new Vector2(0.05f, -0.5f), new Vector2(0.22f, -0.46f) }, 0.02f, Palette.WoodDark);
    }

    private static void Veins(SpriteBuilder b)
    {
        var vein = Color.FromHex("#B9B1C9");
        b.Polyline(new[] { new Vector2(-0.26f, -0.02f), new Vector2(-0.12f, -0.12f), new Vector2(-0.16f, -0.24f) }, 0.018f, vein);
        b.Polyline(new[] { new Vector2(0.06f, -0.28f), new Vector2(0.2f, -0.18f) }, 0.018f, vein);
        b.Polyline(new[] { new Vector2(-0.22f, -0.44f), new Vector2(-0.04f, -0.52f), new Vector2(0.02f, -0.64f) }, 0.018f, vein);
    }

    private static void Crown(SpriteBuilder b)
    {
        // The base at y = 0.03 is the cistern's top edge, so the crown stands on it; a change of
        // cistern height must move these points too.
        var points = new[]
        {
            new Vector2(-0.14f, 0.03f), new Vector2(-0.14f, 0.16f), new Vector2(-0.07f, 0.08f), new Vector2(0f, 0.19f),
            new Vector2(0.07f, 0.08f), new Vector2(0.14f, 0.16f), new Vector2(0.14f, 0.03f),
        };
        b.Outlined(points, Palette.Gold, 0.025f);
        b.Circle(new Vector2(0f, -0.5f), 0.05f, Palette.Gold);
    }

    private static void Stars(SpriteBuilder b)
    {
        b.Circle(new Vector2(-0.16f, -0.1f), 0.07f, Palette.Glass);
        // Same centre and radius as the glass disc, so the ring frames its rim.
        b.CircleOutline(new Vector2(-0.16f, -0.1f), 0.07f, 0.025f, Palette.Steel);
        b.Polygon(ShapeMath.Star(new Vector2(0.14f, -0.5f), 0.05f, 0.02f, 5), Palette.Paper);
        b.Polygon(ShapeMath.Star(new Vector2(-0.12f, -0.56f), 0.035f, 0.014f, 5), Palette.SwitchYellow);
    }

    private static void Leaves(SpriteBuilder b)
    {
        var dark = Color.FromHex("#3F8F3A");
        // This leaf and its mirror image are centred just above the cistern's top corners and
        // overlap them.
        b.Polygon(ShapeMath.Ellipse(new Vector2(-0.3f, 0.06f), 0.1f, 0.05f, 12), dark);
        b.Polygon(ShapeMath.Ellipse(new Vector2(0.3f, 0.06f), 0.1f, 0.05f, 12), dark);
        b.Polygon(ShapeMath.Ellipse(new Vector2(0f, -0.52f), 0.08f, 0.04f, 12), dark);
    }

    private static void Stripes(SpriteBuilder b)
    {
        var red = Color.FromHex("#F25C8A");
        for (int i = 0; i < 4; i++)
        {
            float x = -0.22f + i * 0.15f;
            // Each stripe leans 0.08 to the right and keeps within the cistern's height.
            b.Polyline(new[] { new Vector2(x, -0.27f), new Vector2(x + 0.08f, -0.01f) }, 0.035f, red);
        }
        b.Circle(new Vector2(0f, -0.52f), 0.05f, red);
    }

    private static void Icicles(SpriteBuilder b)
    {
        for (int i = 0; i < 4; i++)
        {
            float x = -0.22f + i * 0.15f;
            // The remainder alternates 0 and 1, so the tips lie at -0.4, -0.45, -0.4 and -0.45.
            b.Polygon(new[] { new Vector2(x - 0.04f, -0.3f), new Vector2(x + 0.04f, -0.3f), new Vector2(x, -0.4f - (i % 2) * 0.05f) }, Palette.Paper);
        }
    }
}
