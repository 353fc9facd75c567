using System.Numerics;
using LooLine.Engine.Scene;
using LooLine.Game.Toolkit;

namespace LooLine.Game.Touch;

/// <summary>
/// A component fed with per-finger callbacks late in each frame, after the ordinary per-frame
/// work. Derived components set <see cref="MultipleTouchController.registerNewTouch"/>.
/// </summary>
public abstract class MultipleTouchBehaviour : Component
{
    /// <summary>When set, new fingers are taken only while a pointer is down on this object.</summary>
    public bool useEventTrigger;

    public readonly MultipleTouchController multiTouchController = new();

    /// <summary>Mouse position at the last press.</summary>
    public Vector3 lastMousePosition;

    /// <summary>Pointer-down events minus pointer-up events on this object.</summary>
    public int pointerCount;

    /// <summary>Frames still to skip before feeding.</summary>
    public int delayFrame;

    /// <summary>Feeding happens only while set.</summary>
    public bool inUpdating = true;

    /// <inheritdoc />
    protected override void OnCreated()
    {
        if (!useEventTrigger) return;
        FuncGO.addEventTrigger(SceneObject, PointerEventKind.PointerDown, () => pointerCount++);
        FuncGO.addEventTrigger(SceneObject, PointerEventKind.PointerUp, () => pointerCount--);
    }

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        if (delayFrame >= 1)
        {
            delayFrame--;
            return;
        }
        if (!inUpdating) return;
        TouchFeed.Feed(multiTouchController, Runtime.Input, !useEventTrigger || pointerCount >= 1, ref lastMousePosition);
    }

    /// <inheritdoc />
    protected override void OnDisabled() => multiTouchController.releaseAllTouch();
}
