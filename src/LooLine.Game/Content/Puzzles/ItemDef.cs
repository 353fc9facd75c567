using System.Numerics;

namespace LooLine.Game.Content.Puzzles;

/// <summary>An item of a puzzle file and where it lies.</summary>
public sealed record ItemDef(ItemKind Kind, Vector2 Position);
