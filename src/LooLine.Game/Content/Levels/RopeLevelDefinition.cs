using System.Numerics;
using LooLine.Game.Progress;

namespace LooLine.Game.Content.Levels;

/// <summary>A rope-rescue level as read from its file (format in docs/levels.md).</summary>
public sealed class RopeLevelDefinition
{
    public string Source { get; init; } = "";

    public string Idea { get; init; } = "";

    /// <summary>Who is rescued.</summary>
    public eTypeCharacter Sex { get; init; }

    /// <summary>The home's exit point, where the rope is tied.</summary>
    public Vector2 Home { get; init; }

    /// <summary>Direction of the rope's first stretch, degrees counter-clockwise from +x.</summary>
    public float HomeAngle { get; init; }

    /// <summary>Where the rope must be let go; the character drops there.</summary>
    public Vector2 Goal { get; init; }

    /// <summary>The toilet's x; it stands at the goal's height.</summary>
    public float ToiletX { get; init; }

    public IReadOnlyList<Vector2[]> Obstacles { get; init; } = Array.Empty<Vector2[]>();

    public IReadOnlyList<LaserDef> Lasers { get; init; } = Array.Empty<LaserDef>();

    public IReadOnlyList<TrapDef> Traps { get; init; } = Array.Empty<TrapDef>();

    public IReadOnlyList<Vector2> Gold { get; init; } = Array.Empty<Vector2>();

    /// <summary>The free end's path that wins, from the exit to the goal.</summary>
    public Vector2[] Hint { get; init; } = Array.Empty<Vector2>();

    /// <summary>A plausible path that loses.</summary>
    public Vector2[] Wrong { get; init; } = Array.Empty<Vector2>();
}
