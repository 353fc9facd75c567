using System.Numerics;

namespace LooLine.Engine.Input;

/// <summary>
/// Pointer, touches, back key and the other keys as this frame sees them. The host feeds the raw state at any
/// time before <c>Step</c>; <see cref="BeginFrame"/> freezes it into the snapshot components
/// read. Presses and releases between two frames are latched, so a click shorter than a frame
/// still shows as pressed and released in the same frame. Positions are screen pixels of the
/// reference screen: x right, y down, origin top-left.
/// </summary>
public sealed class InputState
{
    private readonly TouchTracker _touches = new();
    private Vector2 _pointerPosition;
    private bool _pointerDown;
    private bool _pressLatched;
    private bool _releaseLatched;
    private bool _backDown;
    private bool _backLatched;
    private int _keysDown;
    private int _keysLatched;
    private int _keysPressed;
    private int _keysHeld;

    /// <summary>When set (the default), the mouse is finger 0 while its button is down and no real touch is reported.</summary>
    public bool UseMouseAsTouch { get; set; } = true;

    /// <summary>The pointer went down this frame.</summary>
    public bool PointerPressed { get; private set; }

    /// <summary>The pointer is down now (true in the press frame too).</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>The pointer went up this frame.</summary>
    public bool PointerReleased { get; private set; }

    /// <summary>The pointer's screen position.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>The back key (Esc on the desktop) went down this frame.</summary>
    public bool BackPressed { get; private set; }

    /// <summary>The gamepad's rumble, which the host plays.</summary>
    public GamepadRumble Gamepad { get; } = new();

    /// <summary>The key went down this frame.</summary>
    public bool KeyPressed(InputKey key) => (_keysPressed & Bit(key)) != 0;

    /// <summary>The key is down now (true in the press frame too).</summary>
    public bool KeyHeld(InputKey key) => (_keysHeld & Bit(key)) != 0;

    /// <summary>Fingers in this frame's touch list, including those that ended this frame.</summary>
    public int TouchCount => _touches.Count;

    /// <summary>The finger at <paramref name="index"/> of this frame's touch list, in the order they touched down.</summary>
    public Touch GetTouch(int index) => _touches[index];

    /// <summary>Host feed: the pointer's screen position and whether its button is down.</summary>
    public void SetPointer(Vector2 screenPosition, bool down)
    {
        _pointerPosition = screenPosition;
        if (down == _pointerDown) return;
        _pointerDown = down;
        if (down) _pressLatched = true;
        else _releaseLatched = true;
    }

    /// <summary>Host feed: whether the back key is down.</summary>
    public void SetBackKey(bool down)
    {
        if (down && !_backDown) _backLatched = true;
        _backDown = down;
    }

    /// <summary>Host feed: whether <paramref name="key"/> is down; a press between two frames is latched.</summary>
    public void SetKey(InputKey key, bool down)
    {
        int bit = Bit(key);
        if (down && (_keysDown & bit) == 0) _keysLatched |= bit;
        _keysDown = down ? _keysDown | bit : _keysDown & ~bit;
    }

    private static int Bit(InputKey key) => 1 << (int)key;

    /// <summary>Host feed: the fingers down now; a finger left out has lifted.</summary>
    public void SetTouches(ReadOnlySpan<TouchPoint> touches) => _touches.Set(touches);

    internal void BeginFrame()
    {
        PointerPressed = _pressLatched;
        PointerReleased = _releaseLatched;
        PointerHeld = _pointerDown;
        PointerPosition = _pointerPosition;
        BackPressed = _backLatched;
        _keysPressed = _keysLatched;
        _keysHeld = _keysDown | _keysLatched;
        _keysLatched = 0;
        _touches.BeginFrame(UseMouseAsTouch, _pointerPosition, _pointerDown, _pressLatched);
        _pressLatched = false;
        _releaseLatched = false;
        _backLatched = false;
    }
}
