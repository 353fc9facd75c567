using System.Numerics;

namespace LooLine.Game.Toolkit;

/// <summary>An axis-aligned box: centre and half-extents (z is 0).</summary>
public readonly record struct ImageBounds(Vector3 Center, Vector3 Extents);
