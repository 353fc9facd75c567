using System.Numerics;
using LooLine.Engine.Scene;

namespace LooLine.Game.Touch;

/// <summary>
/// A controller fed in the physics step. A frame's input is fed once, at its first physics step:
/// fed again in a second step of the same frame, a finger's begin would end and restart it.
/// </summary>
public abstract class MultipleTouchFixedUpdateBehaviour : Component
{
    public MultipleTouchController? multiTouchController;

    public Vector3 lastMousePosition;

    private int _fedFrame = -1;

    /// <inheritdoc />
    protected override void OnCreated() => multiTouchController ??= new MultipleTouchController();

    /// <inheritdoc />
    protected override void OnFixedUpdate()
    {
        int frame = Runtime.Time.FrameCount;
        if (frame == _fedFrame || multiTouchController == null) return;
        _fedFrame = frame;
        TouchFeed.Feed(multiTouchController, Runtime.Input, true, ref lastMousePosition);
    }
}
