using LooLine.Engine.Rendering;
using LooLine.Engine.Scene;

namespace LooLine.Game.RopeRescue;

/// <summary>Lays the beam's soft glow along the beam after it has been cast.</summary>
public sealed class LaserGlow : Component
{
    public LineRenderer? beam;
    public LineRenderer? glow;

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        if (beam == null || glow == null || beam.PositionCount < 2) return;
        glow.PositionCount = 2;
        glow.SetPosition(0, beam.GetPosition(0));
        glow.SetPosition(1, beam.GetPosition(1));
    }
}
