using System.Numerics;
using LooLine.Engine.Input;

namespace LooLine.Game.Touch;

/// <summary>
/// One frame's input into a controller: the real touches when the system reports any, else the
/// mouse's primary button as finger −1.
/// </summary>
public static class TouchFeed
{
    /// <summary>The finger id the mouse takes.</summary>
    public const int MouseFinger = -1;

    /// <summary>
    /// Feeds <paramref name="controller"/>. <paramref name="acceptNew"/> false keeps new fingers out
    /// while moves and ends of registered ones still arrive. <paramref name="lastMousePosition"/> is
    /// where the mouse was pressed: a drag goes out every frame the held mouse stands anywhere else.
    /// </summary>
    public static void Feed(MultipleTouchController controller, InputState input, bool acceptNew, ref Vector3 lastMousePosition)
    {
        ArgumentNullException.ThrowIfNull(controller);
        ArgumentNullException.ThrowIfNull(input);
        if (input.TouchCount > 0)
        {
            for (int i = 0; i < input.TouchCount; i++)
            {
                var touch = input.GetTouch(i);
                if (touch.Phase == TouchPhase.Began && !acceptNew) continue;
                controller.touchUpdate(touch);
            }
            return;
        }
        var mouse = input.PointerPosition;
        if (input.PointerReleased) controller._touchEnd(MouseFinger, mouse);
        if (input.PointerPressed && acceptNew)
        {
            controller._registerNewTouch(MouseFinger, mouse);
            lastMousePosition = new Vector3(mouse, 0f);
            // A click shorter than a frame still lifts: the finger must not stay down until the next press.
            if (input.PointerReleased && !input.PointerHeld) controller._touchEnd(MouseFinger, mouse);
        }
        else if (!input.PointerReleased && input.PointerHeld && (mouse.X != lastMousePosition.X || mouse.Y != lastMousePosition.Y))
        {
            controller._dragging(MouseFinger, mouse);
        }
    }
}
