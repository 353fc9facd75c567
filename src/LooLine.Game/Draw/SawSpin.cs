using System.Numerics;
using LooLine.Engine.Scene;

namespace LooLine.Game.Draw;

/// <summary>Turns a saw's blade at a steady rate in game time, so a saw plainly reads as running.</summary>
public sealed class SawSpin : Component
{
    /// <summary>Degrees a second; negative turns clockwise.</summary>
    public float degreesPerSecond = -270f;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var e = Transform.LocalEulerAngles;
        // Kept within a turn, so the angle never grows large enough to lose precision.
        float z = (e.Z + degreesPerSecond * Runtime.Time.DeltaTime) % 360f;
        Transform.LocalEulerAngles = new Vector3(e.X, e.Y, z);
    }
}
