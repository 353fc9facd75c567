using System.Numerics;
using LooLine.Engine.Scene;

namespace LooLine.Game.Touch;

/// <summary>A controller fed late in each frame, without delay, pause or pointer gate.</summary>
public abstract class MultipleTouchLateUpdateBehaviour : Component
{
    public readonly MultipleTouchController multiTouchController = new();

    public Vector3 lastMousePosition;

    /// <inheritdoc />
    protected override void OnLateUpdate() => TouchFeed.Feed(multiTouchController, Runtime.Input, true, ref lastMousePosition);
}
