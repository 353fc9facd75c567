using System.Numerics;
using LooLine.Game.Draw;

namespace LooLine.Game.Content.Levels;

/// <summary>A draw level as its file describes it, already validated.</summary>
public sealed class LevelDefinition
{
    /// <summary>The file the level came from, for messages.</summary>
    public required string Source { get; init; }

    /// <summary>A designer's one-line description of the level's idea.</summary>
    public string Idea { get; init; } = "";

    /// <summary>What the characters walk to.</summary>
    public eTypeGoal Goal { get; init; } = eTypeGoal.Toilet;

    /// <summary>The characters.</summary>
    public IReadOnlyList<CharacterDef> Characters { get; init; } = Array.Empty<CharacterDef>();

    /// <summary>The goals.</summary>
    public IReadOnlyList<GoalDef> Goals { get; init; } = Array.Empty<GoalDef>();

    /// <summary>Walls a line may not cross.</summary>
    public IReadOnlyList<BoxDef> Walls { get; init; } = Array.Empty<BoxDef>();

    /// <summary>Polygon obstacles a line may not cross (concave allowed).</summary>
    public IReadOnlyList<Vector2[]> Polygons { get; init; } = Array.Empty<Vector2[]>();

    /// <summary>Static hazards.</summary>
    public IReadOnlyList<TrapDef> Traps { get; init; } = Array.Empty<TrapDef>();

    /// <summary>Monsters.</summary>
    public IReadOnlyList<MonsterDef> Monsters { get; init; } = Array.Empty<MonsterDef>();

    /// <summary>Cars.</summary>
    public IReadOnlyList<CarDef> Cars { get; init; } = Array.Empty<CarDef>();

    /// <summary>Switches and the doors they open.</summary>
    public IReadOnlyList<SwitchDoorDef> SwitchDoors { get; init; } = Array.Empty<SwitchDoorDef>();

    /// <summary>Gold toilets.</summary>
    public IReadOnlyList<Vector2> Gold { get; init; } = Array.Empty<Vector2>();

    /// <summary>The solution: one stroke per character, in character order.</summary>
    public IReadOnlyList<Vector2[]> Hint { get; init; } = Array.Empty<Vector2[]>();

    /// <summary>A plausible wrong answer that loses (one stroke per character); empty when none is given.</summary>
    public IReadOnlyList<Vector2[]> Wrong { get; init; } = Array.Empty<Vector2[]>();
}
