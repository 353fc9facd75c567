using System.Numerics;
using LooLine.Game.Content.Levels;
using LooLine.Game.Content.Puzzles;
using LooLine.Game.Progress;

namespace LooLine.Game.Tests.Happy;

/// <summary>Small puzzles that each show one rule.</summary>
internal static class PuzzleFixtures
{
    public static readonly Vector2 BoyAt = new(-3, -6);
    public static readonly Vector2 GirlAt = new(3, -6);
    public static readonly Vector2 LeftItem = new(-3, 5);
    public static readonly Vector2 RightItem = new(3, 5);

    /// <summary>A wet boy; the towel on the left is his, the sandwich on the right is not.</summary>
    public static PuzzleDefinition OneWalker(bool tutorial = false, params TrapDef[] traps) => new()
    {
        Source = "fixture",
        Walkers = new[] { new WalkerDef(eTypeCharacter.Male, 0, Need.Wet, BoyAt) },
        Items = new[] { new ItemDef(ItemKind.Towel, LeftItem), new ItemDef(ItemKind.Sandwich, RightItem) },
        Win = new[] { 0 },
        Traps = traps,
        Hint = new[] { new[] { BoyAt, LeftItem } },
        Tutorial = tutorial,
        Outcome = "Dry",
    };

    /// <summary>A boy and a girl with one item each, straight up from each; <paramref name="items"/> of them lie in the puzzle.</summary>
    public static PuzzleDefinition TwoWalkers(int items = 2) => new()
    {
        Source = "fixture",
        Walkers = new[] { new WalkerDef(eTypeCharacter.Male, 0, Need.Sleepy, BoyAt), new WalkerDef(eTypeCharacter.Female, 0, Need.Thirsty, GirlAt) },
        Items = new[] { new ItemDef(ItemKind.Pillow, LeftItem), new ItemDef(ItemKind.Juice, RightItem) }.Take(items).ToArray(),
        Win = items == 2 ? new[] { 0, 1 } : new[] { 0, -1 },
        Hint = items == 2 ? new[] { new[] { BoyAt, LeftItem }, new[] { GirlAt, RightItem } } : new[] { new[] { BoyAt, LeftItem } },
        Outcome = "Both happy",
    };

    public static TrapDef Saw(Vector2 at) => new(at, 0.6f, Vector2.Zero, 0f);
}
