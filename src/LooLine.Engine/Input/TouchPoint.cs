using System.Numerics;

namespace LooLine.Engine.Input;

/// <summary>A finger the host reports as down, in screen pixels (y down, origin top-left).</summary>
public readonly record struct TouchPoint(int FingerId, Vector2 Position);
