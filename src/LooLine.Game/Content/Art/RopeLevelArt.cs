using System.Numerics;
using LooLine.Engine.Rendering;

namespace LooLine.Game.Content.Art;

/// <summary>The pieces of a rope-rescue level: the house, the laser and its impact, the goal and its marker, the floor.</summary>
public static class RopeLevelArt
{
    /// <summary>How far above the rope's exit the house's centre stands.</summary>
    public const float HouseAboveExit = 0.75f;

    /// <summary>Where the beam leaves the emitter, along the laser's direction.</summary>
    public const float EmitterMuzzle = 0.42f;

    /// <summary>Width of a laser's beam.</summary>
    public const float BeamWidth = 0.09f;

    /// <summary>The floor's top, from the goal's height: the character's feet after the drop.</summary>
    public const float FloorBelowGoal = -0.8f - 0.45f * 1.7f;

    /// <summary>Thickness of the floor's slab.</summary>
    public const float LedgeThickness = 0.5f;

    // The pieces are drawn at 1.7 times their figures, the draw levels' scale.
    private const float S = 1.7f;

    private static readonly Sprite s_house = BuildHouse();
    private static readonly Sprite s_emitter = BuildEmitter();
    private static readonly Sprite s_impact = BuildImpact();
    private static readonly Sprite s_arrow = BuildArrow();

    /// <summary>The house the rope is tied to: walls, roof, a door and a window; the rope leaves at its bottom.</summary>
    public static Sprite House() => s_house;

    /// <summary>A laser's housing, pointing along +x.</summary>
    public static Sprite LaserEmitter() => s_emitter;

    /// <summary>The spark where a beam stops.</summary>
    public static Sprite LaserImpact() => s_impact;

    /// <summary>The arrow that pops over the goal while the rope's end is on it.</summary>
    public static Sprite DropArrow() => s_arrow;

    /// <summary>The goal: a dashed landing ring with a flag.</summary>
    public static Sprite GoalMarker(float radius)
    {
        var b = new SpriteBuilder("GoalMarker");
        b.Circle(Vector2.Zero, radius, Palette.Leaf.WithAlpha(0.25f));
        for (int i = 0; i < 12; i++)
        {
            float a0 = i * MathF.Tau / 12f;
            float a1 = a0 + MathF.Tau / 24f;
            b.Polyline([new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * radius, new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * radius], 0.07f, Palette.Leaf);
        }
        b.Rect(new Vector2(0f, 0f), new Vector2(0.06f, radius * 1.6f), Palette.Ink);
        b.Outlined([new Vector2(0.03f, radius * 0.8f), new Vector2(0.5f, radius * 0.6f), new Vector2(0.03f, radius * 0.4f)], Palette.Leaf);
        return b.Build();
    }

    /// <summary>The floor's slab, <paramref name="width"/> long.</summary>
    public static Sprite Ledge(float width)
    {
        var b = new SpriteBuilder("Ledge");
        b.OutlinedRect(Vector2.Zero, new Vector2(width, LedgeThickness), Palette.Wood, 0.12f);
        b.Rect(new Vector2(0f, LedgeThickness * 0.3f), new Vector2(width - 0.2f, 0.08f), Palette.WoodDark);
        return b.Build();
    }

    private static Sprite BuildHouse()
    {
        var b = new SpriteBuilder("House");
        float w = 1.3f * S, h = 0.8f * S;
        b.Shadow([new(-w / 2f, -h / 2f), new(w / 2f, -h / 2f), new(w / 2f, h / 2f), new(-w / 2f, h / 2f)]);
        b.OutlinedRect(Vector2.Zero, new Vector2(w, h), Palette.HouseWall, 0.05f);
        b.Outlined([new(-w / 2f - 0.2f, h / 2f - 0.05f), new(w / 2f + 0.2f, h / 2f - 0.05f), new(0f, h / 2f + 0.55f * S)], Palette.HouseRoof);
        b.OutlinedRect(new Vector2(-w * 0.22f, -h * 0.18f), new Vector2(0.32f * S, 0.5f * S), Palette.Wood, 0.08f);
        b.Circle(new Vector2(-w * 0.22f + 0.12f * S, -h * 0.2f), 0.035f * S, Palette.GoldDark);
        b.OutlinedRect(new Vector2(w * 0.24f, h * 0.05f), new Vector2(0.34f * S, 0.3f * S), Palette.Glass, 0.04f);
        b.Rect(new Vector2(w * 0.24f, h * 0.05f), new Vector2(0.03f * S, 0.3f * S), Palette.Ink);
        // The hook the rope is tied to, at the bottom edge.
        b.OutlinedCircle(new Vector2(0f, -HouseAboveExit), 0.09f, Palette.Steel);
        return b.Build();
    }

    private static Sprite BuildEmitter()
    {
        var b = new SpriteBuilder("LaserEmitter");
        b.OutlinedRect(new Vector2(-0.05f, 0f), new Vector2(0.55f, 0.42f), Palette.SteelDark, 0.08f);
        b.OutlinedRect(new Vector2(0.3f, 0f), new Vector2(0.2f, 0.24f), Palette.Steel, 0.04f);
        b.Circle(new Vector2(-0.12f, 0f), 0.09f, Palette.Laser);
        b.Polyline([new Vector2(-0.28f, -0.14f), new Vector2(0.14f, -0.14f)], 0.04f, Palette.Warning);
        return b.Build();
    }

    private static Sprite BuildImpact()
    {
        var b = new SpriteBuilder("LaserImpact");
        b.Circle(Vector2.Zero, 0.26f, Palette.LaserGlow);
        b.Circle(Vector2.Zero, 0.13f, Palette.Laser);
        b.Circle(Vector2.Zero, 0.06f, Palette.Paper);
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.Tau / 6f + 0.3f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            b.Polyline([d * 0.16f, d * 0.32f], 0.035f, Palette.Laser);
        }
        return b.Build();
    }

    private static Sprite BuildArrow()
    {
        var b = new SpriteBuilder("DropArrow");
        b.Outlined([new(-0.14f, 0.5f), new(0.14f, 0.5f), new(0.14f, 0.12f), new(0.32f, 0.12f), new(0f, -0.25f), new(-0.32f, 0.12f), new(-0.14f, 0.12f)], Palette.Leaf);
        return b.Build();
    }
}
