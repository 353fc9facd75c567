using System.Numerics;

namespace LooLine.Game.Content.Levels;

/// <summary>A laser at <paramref name="Position"/> pointing at <paramref name="Angle"/> degrees; it sweeps <paramref name="Sweep"/> degrees on and back every <paramref name="Seconds"/> when that is not 0.</summary>
public readonly record struct LaserDef(Vector2 Position, float Angle, float Sweep, float Seconds)
{
    /// <summary>True when the beam moves.</summary>
    public bool Sweeps => Sweep != 0f;
}
