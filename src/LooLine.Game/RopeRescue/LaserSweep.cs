using System.Numerics;
using LooLine.Engine.Scene;
using LooLine.Engine.Tweening;

namespace LooLine.Game.RopeRescue;

/// <summary>Swings a laser from one angle to another and back, for ever.</summary>
public sealed class LaserSweep : Component
{
    public float from;
    public float to;

    /// <summary>Seconds of one swing, one way.</summary>
    public float seconds = 2f;

    /// <inheritdoc />
    protected override void OnStarted()
    {
        Transform.LocalEulerAngles = new Vector3(0f, 0f, from);
        Transform.LocalRotateTo(new Vector3(0f, 0f, to), seconds).SetEase(Ease.InOutCubic).SetLoops(-1, LoopType.Yoyo);
    }
}
