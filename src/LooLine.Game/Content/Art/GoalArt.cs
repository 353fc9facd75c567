using System.Numerics;
using LooLine.Engine.Rendering;
using LooLine.Game.Draw;

namespace LooLine.Game.Content.Art;

/// <summary>
/// Doors and toilets. Each kind has its own silhouette (male: square stall, female: arched,
/// both: gabled), its own plaque (square, round, capsule) and its own symbol, on top of its colour.
/// </summary>
internal static class GoalArt
{
    /// <summary>Width and height of a goal.</summary>
    public static readonly Vector2 Size = new(1.1f, 1.5f);

    /// <summary>The middle of the goal's bottom edge, where a door leaf stands.</summary>
    public static readonly Vector2 Bottom = new(0f, -0.75f);

    public static Sprite Build(eTypeToilet kind, eTypeGoal goal)
    {
        var b = new SpriteBuilder($"{goal}{kind}");
        var outline = Silhouette(kind);
        b.Shadow(outline);
        if (goal == eTypeGoal.Door) Door(b, kind, outline);
        else Toilet(b, kind, outline);
        return b.Build();
    }

    /// <summary>The outline of the goal, centred on the origin.</summary>
    public static Vector2[] Silhouette(eTypeToilet kind) => kind switch
    {
        eTypeToilet.Female => ShapeMath.Arch(Vector2.Zero, Size, 20),
        eTypeToilet.Both => new[]
        {
            new Vector2(0.55f, -0.75f), new Vector2(0.55f, 0.3f), new Vector2(0f, 0.75f),
            new Vector2(-0.55f, 0.3f), new Vector2(-0.55f, -0.75f),
        },
        _ => ShapeMath.RoundedRect(Vector2.Zero, Size, 0.08f),
    };

    private static void Door(SpriteBuilder b, eTypeToilet kind, Vector2[] outline)
    {
        b.Outlined(outline, Shade(kind));
        var leaf = ShapeMath.Scale(outline, Bottom, new Vector2(0.8f, 0.9f));
        b.Outlined(leaf, Main(kind));
        if (kind == eTypeToilet.Both)
        {
            b.Polyline(new[] { new Vector2(0f, -0.75f), new Vector2(0f, 0.58f) }, Outlines.Width, Palette.Ink);
            b.OutlinedCircle(new Vector2(-0.1f, -0.12f), 0.045f, Palette.Gold, 0.03f);
            b.OutlinedCircle(new Vector2(0.1f, -0.12f), 0.045f, Palette.Gold, 0.03f);
        }
        else
        {
            b.OutlinedCircle(new Vector2(0.28f, -0.12f), 0.055f, Palette.Gold, 0.03f);
        }
    }

    // The stall only: the toilet in it is a puppet of its own that wears the look in use.
    private static void Toilet(SpriteBuilder b, eTypeToilet kind, Vector2[] outline)
    {
        b.Polygon(outline, Color.Lerp(Palette.Paper, Main(kind), 0.3f));
        b.Polyline(outline, 0.07f, Shade(kind), closed: true);
    }

    /// <summary>The goal's sign alone, where it hangs on the goal; drawn apart so it can sit over the lines.</summary>
    public static Sprite Sign(eTypeToilet kind, eTypeGoal goal)
    {
        var b = new SpriteBuilder($"{goal}{kind}Sign");
        Plaque(b, kind, new Vector2(0f, goal == eTypeGoal.Door ? 0.3f : 0.38f));
        return b.Build();
    }

    /// <summary>The sign: a square with the man, a disc with the woman, a capsule with both.</summary>
    private static void Plaque(SpriteBuilder b, eTypeToilet kind, Vector2 at)
    {
        switch (kind)
        {
            case eTypeToilet.Male:
                b.OutlinedRect(at, new Vector2(0.4f, 0.4f), Palette.Paper, 0.04f, 0.035f);
                b.Man(at, 0.3f, Palette.Ink);
                break;
            case eTypeToilet.Female:
                b.OutlinedCircle(at, 0.22f, Palette.Paper, 0.035f);
                b.Woman(at, 0.3f, Palette.Ink);
                break;
            default:
                b.OutlinedRect(at, new Vector2(0.56f, 0.36f), Palette.Paper, 0.18f, 0.035f);
                b.Man(at - new Vector2(0.12f, 0f), 0.27f, Palette.Ink);
                b.Woman(at + new Vector2(0.12f, 0f), 0.27f, Palette.Ink);
                break;
        }
    }

    public static Color Main(eTypeToilet kind) => kind switch
    {
        eTypeToilet.Male => Palette.Boy,
        eTypeToilet.Female => Palette.Girl,
        _ => Palette.Both,
    };

    public static Color Shade(eTypeToilet kind) => kind switch
    {
        eTypeToilet.Male => Palette.BoyDark,
        eTypeToilet.Female => Palette.GirlDark,
        _ => Palette.BothDark,
    };
}
