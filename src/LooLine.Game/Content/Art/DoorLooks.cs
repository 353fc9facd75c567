using System.Numerics;
using LooLine.Engine.Rendering;
using LooLine.Game.Draw;

namespace LooLine.Game.Content.Art;

/// <summary>
/// The doors a door-goal level can wear: 0 is the plain door every player starts with, the
/// others are the ones the door offer brings. The frame keeps the goal's shape and colour, so
/// whose door it is still reads whatever the leaf looks like.
/// </summary>
public static class DoorLooks
{
    /// <summary>How many door looks there are, the default included.</summary>
    public const int Count = 5;

    private static readonly Lazy<Sprite>[] s_doors = Enumerable.Range(0, 3 * Count)
        .Select(i => new Lazy<Sprite>(() => Build((eTypeToilet)(i / Count), i % Count))).ToArray();

    /// <summary>Door <paramref name="look"/> (0 to <see cref="Count"/> − 1) of a goal of <paramref name="kind"/>.</summary>
    public static Sprite Get(eTypeToilet kind, int look)
    {
        if ((uint)look >= Count) throw new ArgumentOutOfRangeException(nameof(look), look, $"There are {Count} door looks.");
        return (uint)kind < 3 ? s_doors[(int)kind * Count + look].Value : Build(kind, look);
    }

    /// <summary>The alternative doors as the door offer lists them: sprite k is door k + 1.</summary>
    public static List<Sprite> Alternatives(eTypeToilet kind)
    {
        var list = new List<Sprite>(Count - 1);
        for (int k = 1; k < Count; k++) list.Add(Get(kind, k));
        return list;
    }

    private static Sprite Build(eTypeToilet kind, int look)
    {
        if (look == 0) return LevelArt.Goal(kind, eTypeGoal.Door);
        var b = new SpriteBuilder($"Door{kind}{look}");
        var outline = GoalArt.Silhouette(kind);
        b.Shadow(outline);
        b.Outlined(outline, GoalArt.Shade(kind));
        var leaf = ShapeMath.Scale(outline, GoalArt.Bottom, new Vector2(0.8f, 0.9f));
        switch (look)
        {
            case 1: Planks(b, leaf); break;
            case 2: Porthole(b, leaf, kind); break;
            case 3: Panels(b, leaf, kind); break;
            default: Saloon(b); break;
        }
        return b.Build();
    }

    // A barn door of boards with an iron brace.
    private static void Planks(SpriteBuilder b, Vector2[] leaf)
    {
        b.Outlined(leaf, Palette.Wood);
        for (int i = -1; i <= 1; i++)
            b.Polyline(new[] { new Vector2(i * 0.15f, -0.72f), new Vector2(i * 0.15f, 0.5f) }, 0.025f, Palette.WoodDark);
        b.Polyline(new[] { new Vector2(-0.36f, -0.55f), new Vector2(0.36f, 0.25f) }, 0.06f, Palette.SteelDark);
        b.OutlinedCircle(new Vector2(0.28f, -0.15f), 0.05f, Palette.SteelDark, 0.025f);
    }

    // A ship's door: a round window in a brass ring, below the goal's sign so the sign hides none of it.
    private static void Porthole(SpriteBuilder b, Vector2[] leaf, eTypeToilet kind)
    {
        var window = new Vector2(0f, -0.17f);
        b.Outlined(leaf, Color.Lerp(GoalArt.Main(kind), Palette.Steel, 0.45f));
        b.OutlinedCircle(window, 0.16f, Palette.GoldDark, 0.035f);
        b.Circle(window, 0.11f, Palette.Glass);
        b.Polyline(new[] { window + new Vector2(-0.055f, 0.04f), window + new Vector2(0.015f, 0.085f) }, 0.025f, Palette.Paper.WithAlpha(0.8f));
        for (int i = 0; i < 2; i++)
            b.Circle(new Vector2(i == 0 ? -0.3f : 0.3f, -0.55f), 0.025f, Palette.SteelDark);
        b.OutlinedCircle(new Vector2(0.3f, -0.2f), 0.05f, Palette.Gold, 0.025f);
    }

    // A panelled door, two sunk panels and a gold knob.
    private static void Panels(SpriteBuilder b, Vector2[] leaf, eTypeToilet kind)
    {
        var face = Color.Lerp(GoalArt.Main(kind), Palette.Paper, 0.35f);
        b.Outlined(leaf, face);
        var sunk = Color.Lerp(face, Palette.Ink, 0.15f);
        b.OutlinedRect(new Vector2(0f, 0.12f), new Vector2(0.48f, 0.34f), sunk, 0.04f, 0.025f);
        b.OutlinedRect(new Vector2(0f, -0.45f), new Vector2(0.48f, 0.4f), sunk, 0.04f, 0.025f);
        b.OutlinedCircle(new Vector2(0.3f, -0.15f), 0.055f, Palette.Gold, 0.03f);
    }

    // Two swinging half-doors over a dark doorway.
    private static void Saloon(SpriteBuilder b)
    {
        b.Rect(new Vector2(0f, -0.1f), new Vector2(0.84f, 1.2f), Color.Lerp(Palette.Ink, Palette.WoodDark, 0.5f), 0.05f);
        for (int side = -1; side <= 1; side += 2)
        {
            var at = new Vector2(side * 0.215f, -0.2f);
            b.OutlinedRect(at, new Vector2(0.4f, 0.62f), Palette.Wood, 0.06f, 0.03f);
            for (int i = -1; i <= 1; i++)
                b.Polyline(new[] { at + new Vector2(-0.14f, i * 0.16f), at + new Vector2(0.14f, i * 0.16f) }, 0.025f, Palette.WoodDark);
        }
    }
}
