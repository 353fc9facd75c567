using System.Numerics;

namespace LooLine.Engine.Input;

/// <summary>
/// Turns the fingers the host reports into this frame's touch list with phases, by comparing
/// with the last frame. A finger that touched and lifted between two frames is kept: it
/// begins this frame and ends the next, so every finger has a begin and an end.
/// </summary>
internal sealed class TouchTracker
{
    /// <summary>Fingers beyond this many are ignored.</summary>
    public const int Capacity = 10;

    /// <summary>The finger id the mouse takes while it stands in for a touch.</summary>
    public const int MouseFingerId = 0;

    private readonly Finger[] _raw = new Finger[Capacity];
    private readonly Finger[] _feed = new Finger[Capacity];
    private readonly bool[] _feedTaken = new bool[Capacity];
    private int _rawCount;

    private Touch[] _frame = new Touch[Capacity];
    private Touch[] _next = new Touch[Capacity];
    private bool[] _frameFromMouse = new bool[Capacity];
    private bool[] _nextFromMouse = new bool[Capacity];
    private int _frameCount;

    public int Count => _frameCount;

    public Touch this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfNegative(index);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, _frameCount);
            return _frame[index];
        }
    }

    /// <summary>The fingers down now; fingers missing from the list have lifted.</summary>
    public void Set(ReadOnlySpan<TouchPoint> touches)
    {
        for (int i = 0; i < _rawCount; i++) _raw[i].Down = false;
        foreach (var t in touches)
        {
            int at = IndexOf(_raw, _rawCount, t.FingerId);
            if (at < 0)
            {
                if (_rawCount == Capacity) continue;
                at = _rawCount++;
                _raw[at].Id = t.FingerId;
            }
            _raw[at].Position = t.Position;
            _raw[at].Down = true;
        }
    }

    /// <summary>Builds this frame's list. The mouse is a finger when enabled and no real finger was reported.</summary>
    public void BeginFrame(bool mouseAsTouch, Vector2 mousePosition, bool mouseDown, bool mousePressedSinceLastFrame)
    {
        int feedCount = FillFeed(mouseAsTouch && _rawCount == 0, mousePosition, mouseDown, mousePressedSinceLastFrame);
        int count = 0;
        for (int i = 0; i < _frameCount; i++)
        {
            var prev = _frame[i];
            if (prev.IsFinished) continue;
            int at = IndexOf(_feed, feedCount, prev.FingerId);
            TouchPhase phase;
            Vector2 position = prev.Position;
            if (at >= 0)
            {
                _feedTaken[at] = true;
                position = _feed[at].Position;
                phase = !_feed[at].Down ? TouchPhase.Ended
                    : position != prev.Position ? TouchPhase.Moved
                    : TouchPhase.Stationary;
            }
            else
            {
                // The mouse finger vanishing while its button is still down was taken away, not lifted.
                phase = _frameFromMouse[i] && mouseDown ? TouchPhase.Canceled : TouchPhase.Ended;
            }
            _nextFromMouse[count] = _frameFromMouse[i];
            _next[count++] = new Touch(prev.FingerId, phase, position, position - prev.Position);
        }
        for (int i = 0; i < feedCount && count < Capacity; i++)
        {
            if (_feedTaken[i]) continue;
            _nextFromMouse[count] = _feed[i].FromMouse;
            _next[count++] = new Touch(_feed[i].Id, TouchPhase.Began, _feed[i].Position, Vector2.Zero);
        }
        (_frame, _next) = (_next, _frame);
        (_frameFromMouse, _nextFromMouse) = (_nextFromMouse, _frameFromMouse);
        _frameCount = count;
        DropLifted();
    }

    private int FillFeed(bool useMouse, Vector2 mousePosition, bool mouseDown, bool mousePressed)
    {
        int count = 0;
        if (useMouse)
        {
            if (mouseDown || mousePressed)
            {
                _feed[0] = new Finger { Id = MouseFingerId, Position = mousePosition, Down = mouseDown, FromMouse = true };
                count = 1;
            }
        }
        else
        {
            Array.Copy(_raw, _feed, _rawCount);
            count = _rawCount;
        }
        Array.Clear(_feedTaken);
        return count;
    }

    private void DropLifted()
    {
        int kept = 0;
        for (int i = 0; i < _rawCount; i++)
        {
            if (_raw[i].Down) _raw[kept++] = _raw[i];
        }
        _rawCount = kept;
    }

    private static int IndexOf(Finger[] fingers, int count, int id)
    {
        for (int i = 0; i < count; i++)
        {
            if (fingers[i].Id == id) return i;
        }
        return -1;
    }

    private struct Finger
    {
        public int Id;
        public Vector2 Position;
        public bool Down;
        public bool FromMouse;
    }
}
