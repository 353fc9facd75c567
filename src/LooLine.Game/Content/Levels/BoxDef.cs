using System.Numerics;

namespace LooLine.Game.Content.Levels;

/// <summary>A rectangle: centre, size and rotation in degrees.</summary>
public sealed record BoxDef(Vector2 Center, Vector2 Size, float Rotation);
