using System.Numerics;
using LooLine.Game.Content.Levels;

namespace LooLine.Game.Content.Puzzles;

/// <summary>A happy puzzle as its file describes it, already validated.</summary>
public sealed class PuzzleDefinition
{
    /// <summary>The file the puzzle came from, for messages.</summary>
    public required string Source { get; init; }

    /// <summary>A designer's one-line description of the story.</summary>
    public string Idea { get; init; } = "";

    /// <summary>The walkers.</summary>
    public IReadOnlyList<WalkerDef> Walkers { get; init; } = Array.Empty<WalkerDef>();

    /// <summary>The items.</summary>
    public IReadOnlyList<ItemDef> Items { get; init; } = Array.Empty<ItemDef>();

    /// <summary>Entry i: the index of the item walker i must take (negative: it takes nothing).</summary>
    public IReadOnlyList<int> Win { get; init; } = Array.Empty<int>();

    /// <summary>Hazards that lose the puzzle on contact.</summary>
    public IReadOnlyList<TrapDef> Traps { get; init; } = Array.Empty<TrapDef>();

    /// <summary>Walls a line may not cross.</summary>
    public IReadOnlyList<BoxDef> Walls { get; init; } = Array.Empty<BoxDef>();

    /// <summary>The solution lines: one per walker that takes an item, in walker order.</summary>
    public IReadOnlyList<Vector2[]> Hint { get; init; } = Array.Empty<Vector2[]>();

    /// <summary>A plausible wrong answer to the right items that loses, in walker order.</summary>
    public IReadOnlyList<Vector2[]> Wrong { get; init; } = Array.Empty<Vector2[]>();

    /// <summary>Lines from a walker to an item it does not need; each must be refused.</summary>
    public IReadOnlyList<Vector2[]> Decoys { get; init; } = Array.Empty<Vector2[]>();

    /// <summary>Show the hint lines with a tracing hand at start.</summary>
    public bool Tutorial { get; init; }

    /// <summary>The caption of the outcome scene the victory screen shows.</summary>
    public string Outcome { get; init; } = "";
}
