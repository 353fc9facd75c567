using System.Numerics;
using LooLine.Game.Content.Levels;
using LooLine.Game.Draw;
using LooLine.Game.Progress;

namespace LooLine.Game.Tests.Draw;

/// <summary>Small level fixtures built in code, each showing one rule.</summary>
internal static class Levels
{
    public static readonly Vector2 BoyStart = new(-3, -6), BoyGoal = new(-3, 4);
    public static readonly Vector2 GirlStart = new(3, -6), GirlGoal = new(3, 4);

    public static CharacterDef Boy(Vector2? at = null, int id = 0) => new(id, eTypeCharacter.Male, at ?? BoyStart);

    public static CharacterDef Girl(Vector2? at = null, int id = 1) => new(id, eTypeCharacter.Female, at ?? GirlStart);

    public static GoalDef Goal(eTypeToilet kind, Vector2 at) => new(kind, at);

    /// <summary>A level with the given parts; the hint is a straight line per character to its own goal.</summary>
    public static LevelDefinition Make(
        IReadOnlyList<CharacterDef> characters,
        IReadOnlyList<GoalDef> goals,
        IReadOnlyList<BoxDef>? walls = null,
        IReadOnlyList<TrapDef>? traps = null,
        IReadOnlyList<MonsterDef>? monsters = null,
        IReadOnlyList<CarDef>? cars = null,
        IReadOnlyList<SwitchDoorDef>? doors = null,
        IReadOnlyList<Vector2>? gold = null,
        eTypeGoal goal = eTypeGoal.Toilet) => new()
        {
            Source = "test",
            Goal = goal,
            Characters = characters,
            Goals = goals,
            Walls = walls ?? Array.Empty<BoxDef>(),
            Traps = traps ?? Array.Empty<TrapDef>(),
            Monsters = monsters ?? Array.Empty<MonsterDef>(),
            Cars = cars ?? Array.Empty<CarDef>(),
            SwitchDoors = doors ?? Array.Empty<SwitchDoorDef>(),
            Gold = gold ?? Array.Empty<Vector2>(),
            Hint = characters.Select((c, i) => new[] { c.Position, goals[i].Position }).ToArray(),
        };

    /// <summary>One boy and his toilet straight above him.</summary>
    public static LevelDefinition OneBoy() => Make(new[] { Boy() }, new[] { Goal(eTypeToilet.Male, BoyGoal) });

    /// <summary>A boy and a girl in separate lanes.</summary>
    public static LevelDefinition TwoLanes() =>
        Make(new[] { Boy(), Girl() }, new[] { Goal(eTypeToilet.Male, BoyGoal), Goal(eTypeToilet.Female, GirlGoal) });

    /// <summary>Two lanes with a spike ball in the boy's, about a fifth of the way up.</summary>
    public static LevelDefinition TrapInBoysLane() =>
        Make(new[] { Boy(), Girl() }, new[] { Goal(eTypeToilet.Male, BoyGoal), Goal(eTypeToilet.Female, GirlGoal) },
            traps: new[] { new TrapDef(new Vector2(-3, -4), 0.3f, Vector2.Zero, 0f) });
}
