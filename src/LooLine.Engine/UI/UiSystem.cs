using System.Numerics;
using LooLine.Engine.Input;
using LooLine.Engine.Rendering;
using LooLine.Engine.Runtime;
using LooLine.Engine.Scene;

namespace LooLine.Engine.UI;

/// <summary>
/// The interface's event system. Once a frame, before updates, it finds the topmost raycast target
/// under the pointer: a press goes to the nearest button or <see cref="PointerEvents"/> at or above
/// it, and the release clicks the pressed button when it is still under the pointer. It also answers
/// pointer questions for game code, lets scripts click buttons by name, and draws the canvases
/// over the world.
/// </summary>
public sealed class UiSystem : IDrawListSource
{
    private readonly GameRuntime _runtime;
    private readonly UiTree _tree = new();
    private readonly List<Button> _buttons = new();
    private readonly List<Vector2> _centres = new();
    private PointerEvents? _pressedEvents;
    private Button? _pressedButton;
    private Button? _hovered;
    private Button? _focused;

    internal UiSystem(GameRuntime runtime)
    {
        _runtime = runtime;
        runtime.Rendering.AddOverlay(this);
    }

    /// <summary>The button with the keyboard focus (Tab moves it, Enter or Space clicks it), or null.</summary>
    public Button? Focused => _focused is { IsAlive: true, IsFocused: true } ? _focused : null;

    /// <summary>The canvas size in pixels: the reference screen.</summary>
    public Vector2 CanvasSize => new(_runtime.Rendering.ScreenWidth, _runtime.Rendering.ScreenHeight);

    /// <summary>A screen point (y down) on the canvas (y up).</summary>
    public Vector2 ScreenToCanvas(Vector2 screen) => new(screen.X, CanvasSize.Y - screen.Y);

    /// <summary>A canvas point (y up) on the screen (y down).</summary>
    public Vector2 CanvasToScreen(Vector2 canvas) => new(canvas.X, CanvasSize.Y - canvas.Y);

    /// <summary>The topmost raycast target at a screen point, or null.</summary>
    public SceneObject? ElementAt(Vector2 screen)
    {
        var hit = new HitVisitor { Point = ScreenToCanvas(screen) };
        _tree.Walk(CanvasSize, ref hit);
        return hit.Hit;
    }

    /// <summary>The button a press at a screen point would land on, or null (nothing there, or something else takes it).</summary>
    public Button? ButtonAt(Vector2 screen) => PressTarget(ElementAt(screen))?.GetComponent<Button>();

    /// <summary>True when a press at the centre of <paramref name="button"/> would land on it: shown, interactable and not covered.</summary>
    public bool IsReachable(Button button)
    {
        ArgumentNullException.ThrowIfNull(button);
        if (!button.IsInteractable()) return false;
        return ButtonAt(CanvasToScreen(FrameOf(button.SceneObject).CanvasRect.Center)) == button;
    }

    /// <summary>True when the finger is in this frame's touch list and over an interface element.</summary>
    public bool IsPointerOverElement(int fingerId)
    {
        var input = _runtime.Input;
        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.FingerId == fingerId) return ElementAt(touch.Position) != null;
        }
        return false;
    }

    /// <summary>
    /// The topmost active button on an object of that name, or null. The name may be a path,
    /// "Menu/Play": the button named Play inside an object named Menu.
    /// </summary>
    public Button? FindButton(string name) => Find(name, interactableOnly: false);

    /// <summary>The topmost active interface object of that name (or name path, as for <see cref="FindButton"/>), or null.</summary>
    public SceneObject? FindElement(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var find = new NameVisitor { Path = name };
        _tree.Walk(CanvasSize, ref find);
        return find.Found;
    }

    /// <summary>Clicks the topmost active, interactable button on an object of that name (or name path); false when there is none.</summary>
    public bool Click(string objectName)
    {
        var button = Find(objectName, interactableOnly: true);
        if (button == null) return false;
        using var scope = _runtime.Enter();
        return button.Click();
    }

    /// <summary>Appends the canvases, back to front, in screen pixels.</summary>
    public void AppendTo(DrawList list)
    {
        ArgumentNullException.ThrowIfNull(list);
        var draw = new DrawVisitor { List = list, ScreenHeight = CanvasSize.Y };
        _tree.Walk(CanvasSize, ref draw);
    }

    internal void AddCanvas(Canvas canvas) => _tree.Add(canvas);

    internal void RemoveCanvas(Canvas canvas) => _tree.Remove(canvas);

    internal UiFrame FrameOf(SceneObject obj) => UiTree.FrameOf(obj, CanvasSize);

    /// <summary>
    /// Moves the keyboard focus to the next button a press could reach (the previous with
    /// <paramref name="backward"/>), in draw order, wrapping round; false when none can be reached.
    /// </summary>
    public bool FocusNext(bool backward = false)
    {
        CollectReachable();
        if (_buttons.Count == 0)
        {
            SetFocus(null);
            return false;
        }
        int at = _focused == null ? -1 : _buttons.IndexOf(_focused);
        int next = at < 0 ? (backward ? _buttons.Count - 1 : 0) : (at + (backward ? _buttons.Count - 1 : 1)) % _buttons.Count;
        SetFocus(_buttons[next]);
        return true;
    }

    /// <summary>Clicks the focused button when a press could still reach it, else the topmost reachable default button; false when neither exists.</summary>
    public bool Submit()
    {
        CollectReachable();
        Button? target = _focused != null && _buttons.Contains(_focused) ? _focused : null;
        for (int i = _buttons.Count - 1; i >= 0 && target == null; i--)
        {
            if (_buttons[i].IsDefault) target = _buttons[i];
        }
        if (target == null) return false;
        using var scope = _runtime.Enter();
        return target.Click();
    }

    // The buttons a press at their centre would land on: shown, interactable and not covered.
    private void CollectReachable()
    {
        _buttons.Clear();
        _centres.Clear();
        var collect = new ButtonVisitor { Buttons = _buttons, Centres = _centres };
        _tree.Walk(CanvasSize, ref collect);
        for (int i = _buttons.Count - 1; i >= 0; i--)
        {
            if (ButtonAt(CanvasToScreen(_centres[i])) == _buttons[i]) continue;
            _buttons.RemoveAt(i);
            _centres.RemoveAt(i);
        }
    }

    private void SetFocus(Button? button)
    {
        if (_focused != null) _focused.IsFocused = false;
        _focused = button;
        if (button != null) button.IsFocused = true;
    }

    internal void Update()
    {
        var input = _runtime.Input;
        Hover(input.TouchCount > 1 ? null : ButtonAt(input.PointerPosition));
        if (input.KeyPressed(InputKey.Tab)) FocusNext(input.KeyHeld(InputKey.Shift));
        if (input.KeyPressed(InputKey.Enter) || input.KeyPressed(InputKey.Space)) Submit();
        // A press elsewhere, or the focused button going away with its menu, drops the focus.
        if (input.PointerPressed || _focused is { IsActiveAndEnabled: false }) SetFocus(null);
        bool pressed = input.PointerPressed;
        bool released = input.PointerReleased;
        // Both in one frame: held now means it was let go and pressed again, else a quick click.
        if (pressed && released && input.PointerHeld)
        {
            Release(input.PointerPosition);
            Press(input.PointerPosition);
            return;
        }
        if (pressed) Press(input.PointerPosition);
        if (released) Release(input.PointerPosition);
    }

    private void Hover(Button? button)
    {
        if (button == _hovered) return;
        if (_hovered != null) _hovered.IsHovered = false;
        _hovered = button;
        if (button != null) button.IsHovered = true;
    }

    private Button? Find(string name, bool interactableOnly)
    {
        ArgumentNullException.ThrowIfNull(name);
        var find = new NameVisitor { Path = name, ButtonOnly = true, InteractableOnly = interactableOnly };
        _tree.Walk(CanvasSize, ref find);
        return find.Found?.GetComponent<Button>();
    }

    private void Press(Vector2 screen)
    {
        var target = PressTarget(ElementAt(screen));
        if (target == null) return;
        var button = target.GetComponent<Button>();
        if (button != null && button.IsInteractable())
        {
            _pressedButton = button;
            button.IsPressed = true;
        }
        _pressedEvents = target.GetComponent<PointerEvents>();
        if (_pressedEvents is { IsActiveAndEnabled: true }) UiActions.Invoke(_pressedEvents.OnPointerDown);
    }

    private void Release(Vector2 screen)
    {
        var events = _pressedEvents;
        var button = _pressedButton;
        _pressedEvents = null;
        _pressedButton = null;
        if (events is { IsActiveAndEnabled: true }) UiActions.Invoke(events.OnPointerUp);
        if (button == null) return;
        button.IsPressed = false;
        if (PressTarget(ElementAt(screen)) == button.SceneObject) button.Click();
    }

    /// <summary>The hit object or its nearest ancestor that takes presses: one with a button or pointer events.</summary>
    private static SceneObject? PressTarget(SceneObject? hit)
    {
        for (var o = hit; o != null; o = o.Parent)
        {
            if (o.GetComponent<Button>() is { IsActiveAndEnabled: true } || o.GetComponent<PointerEvents>() is { IsActiveAndEnabled: true }) return o;
        }
        return null;
    }
}
