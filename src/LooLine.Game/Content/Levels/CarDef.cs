using System.Numerics;

namespace LooLine.Game.Content.Levels;

/// <summary>A car driving between two points.</summary>
public sealed record CarDef(Vector2 From, Vector2 To);
