using System.Numerics;
using LooLine.Engine.Scene;
using LooLine.Game.Core;
using LooLine.Game.Rope;

namespace LooLine.Game.RopeRescue;

/// <summary>The house the rope is tied to: its exit anchors the rope, its admission point takes the end back.</summary>
public sealed class HomeController : Component
{
    private RopeController? _connectedRope;

    public HomeExitPointController? exitPoint;
    public HomeAdmissionPoint? admissionPoint;

    /// <summary>Set by <see cref="Init"/>.</summary>
    public bool isFirstHome;

    /// <summary>The rope whose end is held at the home, or null.</summary>
    public RopeController? connectedRope
    {
        get => _connectedRope;
        set
        {
            if (ReferenceEquals(_connectedRope, value)) return;
            _connectedRope = value;
            Runtime.Log.Debug(value != null ? "connected" : "AtHome");
        }
    }

    /// <summary>Anchors the level's rope at the exit and lays its first stretch, 1 unit along the exit's angle.</summary>
    public void Init(bool isFirstHome)
    {
        this.isFirstHome = isFirstHome;
        var level = GameManager.Instance.currentRopeLevel ?? SceneObject.GetComponentInParent<LevelController>()
            ?? throw new InvalidOperationException("A home outside a rope level.");
        var rope = level.rope ?? throw new InvalidOperationException("The rope level has no rope.");
        var exit = exitPoint ?? throw new InvalidOperationException("The home has no exit point.");
        var end = rope.navigator ?? throw new InvalidOperationException("The rope has no free end.");
        end.CacheTransform.Position = exit.Transform.Position;
        float a = exit.initAngle * (MathF.PI / 180f);
        float s = level.dirLeftCharacter ? -1f : 1f;
        var from = end.CacheTransform.Position2D;
        rope.Init(new Vector2(from.X + MathF.Cos(a) * s, from.Y + MathF.Sin(a) * s));
    }
}
