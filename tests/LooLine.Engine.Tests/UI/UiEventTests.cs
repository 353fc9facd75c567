/*
 * Checks how pointer input reaches buttons and pointer events, and how buttons are found and
 * clicked by name. Tests set the pointer in canvas units and step the runtime, which delivers the
 * events; handlers write to a shared log, so its content shows both what fired and in which order.
 * Clicks by name take effect within the call and need no step.
 */
using LooLine.Engine.Input;
using LooLine.Engine.UI;

namespace LooLine.Engine.Tests.UI;

public sealed class UiEventTests
{
    private readonly UiFixture _ui = new();
    private readonly List<string> _log = new();

    /// <summary>
    /// Presses, moves with the pointer still down, then releases, with a step after each, so the
    /// three arrive in separate frames.
    /// </summary>
    private void Tap(float downX, float downY, float upX, float upY)
    {
        _ui.Pointer(downX, downY, true);
        _ui.Step();
        _ui.Pointer(upX, upY, true);
        _ui.Step();
        _ui.Pointer(upX, upY, false);
        _ui.Step();
    }

    /// <summary>Pointer events over the bottom-left 500 x 500 that log "down" and "up".</summary>
    private void LoggingPad()
    {
        var pad = _ui.Box("pad", 0, 0, 500, 500).AddComponent<PointerEvents>();
        pad.OnPointerDown.Add(() => _log.Add("down"));
        pad.OnPointerUp.Add(() => _log.Add("up"));
    }

    /// <summary>
    /// The button covers 100 to 300 on both axes, so 150 and 160 hit it and 600 misses. Both ends
    /// of the gesture must hit for a click.
    /// </summary>
    [Theory]
    [InlineData(150, 150, 160, 160, true)]   // press and release on the button
    [InlineData(150, 150, 600, 600, false)]  // dragged off before release
    [InlineData(600, 600, 150, 150, false)]  // pressed elsewhere, released on it
    public void A_button_clicks_only_when_pressed_and_released_over_it(float downX, float downY, float upX, float upY, bool clicks)
    {
        _ui.ButtonBox("ok", 100, 100, 200, 200, _log);
        Tap(downX, downY, upX, upY);
        Assert.Equal(clicks ? new[] { "click ok" } : Array.Empty<string>(), _log);
    }

    [Fact]
    public void Pressed_tint_lasts_from_press_to_release()
    {
        var button = _ui.ButtonBox("ok", 100, 100, 200, 200, _log);
        _ui.Pointer(150, 150, true);
        _ui.Step();
        Assert.True(button.IsPressed);
        // The click belongs to the release, so the log must still be empty while the button is
        // held.
        Assert.Empty(_log);
        _ui.Pointer(150, 150, false);
        _ui.Step();
        Assert.False(button.IsPressed);
        Assert.Equal(new[] { "click ok" }, _log);
    }

    [Fact]
    public void A_click_shorter_than_a_frame_still_clicks_once()
    {
        _ui.ButtonBox("ok", 100, 100, 200, 200, _log);
        _ui.Pointer(150, 150, true);
        // Press and release both come before the step, so the final state alone looks as if
        // nothing happened. The input has to keep both changes; the second step shows that they
        // are used up once.
        _ui.Pointer(150, 150, false);
        _ui.Step();
        _ui.Step();
        Assert.Equal(new[] { "click ok" }, _log);
    }

    [Fact]
    public void A_press_on_a_child_graphic_goes_to_the_button_above_it()
    {
        var button = _ui.ButtonBox("ok", 100, 100, 200, 200, _log);
        // Covers 110 to 160 on the canvas, so the tap at 120 lands on the icon, which has no click
        // handler. The press must go up to the parent button.
        _ui.Box("icon", 10, 10, 50, 50, parent: button.SceneObject);
        Tap(120, 120, 120, 120);
        Assert.Equal(new[] { "click ok" }, _log);
    }

    [Fact]
    public void A_button_that_cannot_interact_never_clicks_and_swallows_the_press()
    {
        // Fills the whole canvas beneath the other two. If a disabled button let the press
        // through, this one would log a click.
        var under = _ui.ButtonBox("under", 0, 0, 1080, 1920, _log);
        var off = _ui.ButtonBox("off", 100, 100, 200, 200, _log);
        off.Interactable = false;
        var inGroup = _ui.ButtonBox("inGroup", 500, 500, 200, 200, _log);
        inGroup.SceneObject.AddComponent(new CanvasGroup { Interactable = false });

        Tap(150, 150, 150, 150);
        Tap(550, 550, 550, 550);
        Assert.Empty(_log);
        Assert.False(_ui.Runtime.Ui.Click("off"));
        Assert.False(_ui.Runtime.Ui.Click("inGroup"));
        // Finding a button by name works even when it cannot be clicked; Click refuses it.
        Assert.Same(off, _ui.Runtime.Ui.FindButton("off"));
        // Shows that the empty log comes from the presses being swallowed and not from this button
        // being disabled.
        Assert.True(under.IsInteractable());
    }

    [Fact]
    public void Pointer_events_get_down_on_press_and_up_on_release_wherever_it_ends()
    {
        LoggingPad();

        _ui.Pointer(100, 100, true);
        _ui.Step();
        Assert.Equal(new[] { "down" }, _log);
        // Far outside the 500 x 500 pad. The element that got the press still receives the
        // release.
        _ui.Pointer(900, 1800, true);
        _ui.Step();
        _ui.Pointer(900, 1800, false);
        _ui.Step();
        Assert.Equal(new[] { "down", "up" }, _log);

        // The reverse case: a press that began elsewhere adds nothing to the log when it is
        // released over the pad.
        Tap(900, 1800, 100, 100);
        Assert.Equal(new[] { "down", "up" }, _log);
    }

    [Fact]
    public void A_release_and_press_in_one_frame_end_the_old_press_before_the_new_one()
    {
        LoggingPad();
        _ui.Pointer(100, 100, true);
        _ui.Step();
        _ui.Pointer(100, 100, false);
        // The pointer ends the frame pressed, just as it began. Comparing states between frames
        // would miss both changes, and the wrong order would log the new press before the old
        // release.
        _ui.Pointer(100, 100, true);
        _ui.Step();
        Assert.Equal(new[] { "down", "up", "down" }, _log);
    }

    [Fact]
    public void Click_by_name_clicks_the_topmost_active_interactable_button()
    {
        var ui = _ui.Runtime.Ui;
        _ui.ButtonBox("Next", 0, 0, 100, 100, _log).OnClick.Add(() => _log.Add("lower"));
        var upper = _ui.NewCanvas("popup", 10);
        // Shares its name and place with the first button, but its canvas lies higher, so it wins.
        // The fixture's own handler was added earlier and therefore logs before "upper".
        _ui.ButtonBox("Next", 0, 0, 100, 100, _log, parent: upper).OnClick.Add(() => _log.Add("upper"));
        _ui.ButtonBox("Hidden", 0, 0, 100, 100, _log).SceneObject.SetActive(false);

        Assert.True(ui.Click("Next"));
        Assert.Equal(new[] { "click Next", "upper" }, _log);
        Assert.False(ui.Click("Hidden"));
        Assert.False(ui.Click("Missing"));
        Assert.Null(ui.FindButton("Hidden"));

        // With the upper canvas inactive its button no longer counts, and the same name now leads
        // to the lower one.
        upper.SetActive(false);
        Assert.True(ui.Click("Next"));
        Assert.Equal("lower", _log[^1]);
    }

    [Fact]
    public void Pointer_over_element_follows_the_fingers_touch()
    {
        var ui = _ui.Runtime.Ui;
        _ui.ButtonBox("ok", 100, 100, 200, 200, _log);
        _ui.Step();
        Assert.False(ui.IsPointerOverElement(0)); // no touch at all

        _ui.Pointer(150, 150, true); // the mouse is finger 0
        _ui.Step();
        Assert.True(ui.IsPointerOverElement(0));
        Assert.False(ui.IsPointerOverElement(1));

        _ui.Pointer(800, 1500, true);
        _ui.Step();
        Assert.False(ui.IsPointerOverElement(0)); // over empty canvas

        // Touches are given in screen coordinates, so the canvas point is converted first. The id
        // 5 shows that the query goes by finger id and not by index in the list.
        _ui.Runtime.Input.SetTouches(new[] { new TouchPoint(5, UiFixture.Screen(150, 150)) });
        _ui.Step();
        Assert.True(ui.IsPointerOverElement(5));
    }
}
