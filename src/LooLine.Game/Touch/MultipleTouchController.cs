using System.Numerics;
using LooLine.Engine.Input;

namespace LooLine.Game.Touch;

/// <summary>
/// Turns raw touch phases into per-finger callbacks. Each finger that goes down gets a
/// <see cref="Touch"/> whose handlers the owner sets in <see cref="registerNewTouch"/>; a finger
/// left without a start handler is dropped.
/// </summary>
public sealed class MultipleTouchController
{
    /// <summary>Fingers now down, in the order they were registered.</summary>
    public readonly List<Touch> touches = new();

    /// <summary>Called for each new finger so the owner can set its handlers.</summary>
    public Action<Touch>? registerNewTouch;

    /// <summary>Forwards one finger of the engine's touch list.</summary>
    public void touchUpdate(in LooLine.Engine.Input.Touch touch) => touchUpdate(touch.Phase, touch.FingerId, touch.Position);

    /// <summary>Began registers, Moved drags, Stationary does nothing, Ended and Canceled end.</summary>
    public void touchUpdate(TouchPhase phase, int fingerId, Vector2 position)
    {
        switch (phase)
        {
            case TouchPhase.Began:
                _registerNewTouch(fingerId, position);
                break;
            case TouchPhase.Moved:
                _dragging(fingerId, position);
                break;
            case TouchPhase.Ended:
            case TouchPhase.Canceled:
                _touchEnd(fingerId, position);
                break;
        }
    }

    /// <summary>Registers a finger, ending an earlier one with the same id first.</summary>
    public void _registerNewTouch(int fingerID, Vector2 position)
    {
        if (Find(fingerID) != null) _touchEnd(fingerID, position);
        var touch = new Touch(fingerID, position);
        touches.Add(touch);
        registerNewTouch?.Invoke(touch);
        if (touch.onTouchStart != null) touch.onTouchStart(position);
        else touches.Remove(touch);
    }

    /// <summary>Delivers a move to the finger unless it is frozen or unknown.</summary>
    public void _dragging(int fingerID, Vector2 position)
    {
        var touch = Find(fingerID);
        if (touch == null || touch.freezing) return;
        touch.onDragging?.Invoke(position);
        touch.lastPosition = position;
    }

    /// <summary>Forgets the finger and delivers its end.</summary>
    public void _touchEnd(int fingerID, Vector2 position)
    {
        var touch = Find(fingerID);
        if (touch == null) return;
        touches.Remove(touch);
        touch.onTouchEnd?.Invoke(position);
        touch.lastPosition = position;
    }

    /// <summary>Ends every finger now down at its last position.</summary>
    public void releaseAllTouch()
    {
        while (touches.Count > 0) _touchEnd(touches[0].fingerID, touches[0].lastPosition);
    }

    private Touch? Find(int fingerID)
    {
        foreach (var t in touches)
        {
            if (t.fingerID == fingerID) return t;
        }
        return null;
    }

    /// <summary>One finger while it is down; −1 is the mouse.</summary>
    public sealed class Touch
    {
        public Touch(int fingerID, Vector2 lastPosition)
        {
            this.fingerID = fingerID;
            this.lastPosition = lastPosition;
        }

        /// <summary>While set, moves are not delivered.</summary>
        public bool freezing;

        public int fingerID;

        /// <summary>Called once with the screen position when the finger is registered.</summary>
        public Action<Vector2>? onTouchStart;

        /// <summary>Called for each move.</summary>
        public Action<Vector2>? onDragging;

        /// <summary>Called when the finger lifts or is cancelled, or every finger is released.</summary>
        public Action<Vector2>? onTouchEnd;

        /// <summary>The last delivered screen position.</summary>
        public Vector2 lastPosition;
    }
}
