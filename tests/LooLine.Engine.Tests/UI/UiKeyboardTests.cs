/*
 * Drives the UI by keyboard and pointer and reads the result from the focused button, the click
 * log and the draw list. Key queues a press and release and then steps one frame, so each call is
 * one complete keystroke. Buttons made through ButtonBox add "click" and their name to the shared
 * _log, whose order shows which button answered. RectCount steps a frame of its own before
 * counting, while FirstRectColor reads the list left by the last step, so a caller must have
 * stepped first.
 */
using LooLine.Engine.Input;
using LooLine.Engine.Rendering;
using LooLine.Engine.UI;

namespace LooLine.Engine.Tests.UI;

public sealed class UiKeyboardTests
{
    private readonly UiFixture _ui = new();
    private readonly List<string> _log = new();

    /// <summary>
    /// The key goes down and up before the step, so the frame has to remember the press. Shift is
    /// set first and let go only after the step, because that frame must see it held.
    /// </summary>
    private void Key(InputKey key, bool shift = false)
    {
        var input = _ui.Runtime.Input;
        input.SetKey(InputKey.Shift, shift);
        input.SetKey(key, true);
        input.SetKey(key, false);
        _ui.Step();
        input.SetKey(InputKey.Shift, false);
    }

    /// <summary>Three buttons side by side, a, b and c, and a fourth, d, covered by a panel drawn over it.</summary>
    private (Button A, Button B, Button C, Button D) Row()
    {
        var a = _ui.ButtonBox("a", 0, 0, 100, 100, _log);
        var b = _ui.ButtonBox("b", 200, 0, 100, 100, _log);
        var c = _ui.ButtonBox("c", 400, 0, 100, 100, _log);
        var d = _ui.ButtonBox("d", 600, 0, 100, 100, _log);
        // The cover spans 550 to 850 by 0 to 300. It hides all of d, at 600 to 700, and stays
        // clear of c, which ends at 500. Being made last, it is drawn over d.
        _ui.Box("cover", 550, 0, 300, 300);
        return (a, b, c, d);
    }

    [Fact]
    public void Tab_walks_the_buttons_a_press_could_reach_in_draw_order_and_wraps_round_shift_goes_back()
    {
        var (a, b, c, _) = Row();
        var seen = new List<string?>();
        // Four presses over three reachable buttons show the wrap: the fourth lands on a again,
        // and the covered d never takes a turn. Going back from a then wraps the other way, to c.
        for (int i = 0; i < 4; i++)
        {
            Key(InputKey.Tab);
            seen.Add(_ui.Runtime.Ui.Focused?.SceneObject.Name);
        }
        Assert.Equal(new[] { "a", "b", "c", "a" }, seen);
        Key(InputKey.Tab, shift: true);
        Assert.Same(c, _ui.Runtime.Ui.Focused);
        Assert.True(c.IsFocused);
        Assert.False(a.IsFocused);
        Assert.False(b.IsFocused);
    }

    [Fact]
    public void Enter_and_space_click_the_focused_button_else_the_topmost_default_one()
    {
        var (_, b, c, d) = Row();
        // With neither a focus nor a default button, Enter has nothing to click.
        Key(InputKey.Enter);
        Assert.Empty(_log);

        b.IsDefault = true;
        d.IsDefault = true; // covered: not a candidate
        Key(InputKey.Enter);
        Assert.Equal(new[] { "click b" }, _log);

        // Nothing has the focus yet, so three tabs go a, b, c. Space then clicks c although b is
        // the default, because a reachable focused button comes first.
        Key(InputKey.Tab);
        Key(InputKey.Tab);
        Key(InputKey.Tab);
        Assert.Same(c, _ui.Runtime.Ui.Focused);
        Key(InputKey.Space);
        Assert.Equal(new[] { "click b", "click c" }, _log);
    }

    [Fact]
    public void A_focused_button_that_is_covered_since_gives_way_to_the_default_and_a_mouse_press_or_its_going_away_drops_the_focus()
    {
        var (a, b, _, _) = Row();
        b.IsDefault = true;
        Key(InputKey.Tab);
        Assert.Same(a, _ui.Runtime.Ui.Focused);
        // Spans 0 to 150, which hides a, the focused button, but stops short of b at 200. Enter
        // therefore falls through to the default.
        var cover = _ui.Box("late cover", 0, 0, 150, 150);
        Key(InputKey.Enter);
        Assert.Equal(new[] { "click b" }, _log);

        cover.SetActive(false);
        Key(InputKey.Tab);
        Assert.NotNull(_ui.Runtime.Ui.Focused);
        // The boxes reach no higher than 300, so this press lands on empty canvas, and that alone
        // clears the focus.
        _ui.Pointer(900, 900, true);
        _ui.Step();
        Assert.Null(_ui.Runtime.Ui.Focused);

        Key(InputKey.Tab);
        var focused = _ui.Runtime.Ui.Focused!;
        // One frame runs while the button is inactive. Turning it back on afterwards does not
        // bring the focus back.
        focused.SceneObject.SetActive(false);
        _ui.Step();
        focused.SceneObject.SetActive(true);
        Assert.False(focused.IsFocused);
        Assert.Null(_ui.Runtime.Ui.Focused);
    }

    [Fact]
    public void Hover_tints_the_button_under_the_pointer_and_the_focus_draws_a_ring_around_it()
    {
        var button = _ui.ButtonBox("ok", 100, 100, 200, 200, _log);
        // A white image makes the tint easy to tell: the first rectangle has the hover colour
        // while the pointer is inside, and plain white once it has left.
        button.GetComponent<Image>()!.Color = Color.White;
        _ui.Pointer(150, 150, false);
        _ui.Step();
        Assert.True(button.IsHovered);
        Assert.Equal(button.HoverTint, FirstRectColor());
        _ui.Pointer(900, 900, false);
        _ui.Step();
        Assert.False(button.IsHovered);
        Assert.Equal(Color.White, FirstRectColor());

        int before = RectCount();
        Key(InputKey.Tab);
        // The focus adds exactly one rectangle. It comes first in the list, so the ring is drawn
        // beneath the button's own image.
        Assert.Equal(before + 1, RectCount());
        Assert.Equal(button.FocusRing, FirstRectColor());
    }

    [Fact]
    public void A_shortcut_key_clicks_its_button_only_while_a_press_could_reach_it()
    {
        var button = _ui.ButtonBox("replay", 100, 100, 200, 200, _log);
        button.SceneObject.AddComponent(new KeyShortcut { Key = InputKey.R });
        _ui.Step();
        Key(InputKey.R);
        Assert.Equal(new[] { "click replay" }, _log);

        // The popup covers the whole canvas, so the second R reaches nothing. The third R finds
        // the button uncovered but not interactable. The log keeps its single entry through both.
        var popup = _ui.Box("popup", 0, 0, 1080, 1920);
        Key(InputKey.R);
        popup.SetActive(false);
        button.Interactable = false;
        Key(InputKey.R);
        Assert.Single(_log);
    }

    [Fact]
    public void A_key_pressed_and_let_go_between_two_frames_still_counts_once()
    {
        var input = _ui.Runtime.Input;
        input.SetKey(InputKey.H, true);
        input.SetKey(InputKey.H, false);
        _ui.Step();
        // Pressed and held both read true for the one frame after the tap, even though the key is
        // already up, and both are false in the next.
        Assert.True(input.KeyPressed(InputKey.H));
        Assert.True(input.KeyHeld(InputKey.H));
        _ui.Step();
        Assert.False(input.KeyPressed(InputKey.H));
        Assert.False(input.KeyHeld(InputKey.H));
        Assert.False(input.KeyPressed(InputKey.S));
    }

    [Fact]
    public void The_rumble_is_asked_for_only_with_a_gamepad_and_handed_to_the_host_once()
    {
        var rumble = _ui.Runtime.Input.Gamepad;
        Assert.False(rumble.Request(0.5f, 0.1f));
        Assert.False(rumble.TakePending(out _, out _));
        rumble.Connected = true;
        // A request that is not a number is refused even with a gamepad connected, and does not
        // count in Requests.
        Assert.False(rumble.Request(float.NaN, 0.1f));
        Assert.True(rumble.Request(0.3f, 0.1f));
        Assert.True(rumble.Request(2f, 0.05f));
        Assert.True(rumble.TakePending(out float strength, out float seconds));
        // The two accepted requests, (0.3, 0.1) and (2, 0.05), merge into one: the larger of each
        // value, with the strength capped at 1. Taking it empties the slot, so the next take
        // returns false.
        Assert.Equal((1f, 0.1f), (strength, seconds));
        Assert.False(rumble.TakePending(out _, out _));
        Assert.Equal(2, rumble.Requests);
    }

    private int RectCount()
    {
        _ui.Step();
        int n = 0;
        foreach (var c in _ui.Runtime.Rendering.DrawList.Commands)
        {
            if (c.Kind == DrawKind.FillRect) n++;
        }
        return n;
    }

    private Color FirstRectColor()
    {
        foreach (var c in _ui.Runtime.Rendering.DrawList.Commands)
        {
            if (c.Kind == DrawKind.FillRect) return c.Color;
        }
        // Throwing keeps a frame without rectangles from passing as some default colour.
        throw new InvalidOperationException("nothing drawn");
    }
}
