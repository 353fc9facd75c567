/*
 * Checks the order of a popup's events and the moment its object goes on or off, with and without
 * an animator. Make builds a switched-off popup whose four events write to a log, and the tests
 * step time around show and hide to see when the object changes.
 */
using System.Numerics;
using LooLine.Engine.Scene;
using LooLine.Engine.UI;
using LooLine.Game.UI;

namespace LooLine.Game.Tests.UI;

public sealed class PopupTests
{
    /// <summary>
    /// Three of the events also log ActiveSelf, so the log shows on which side of the switch they
    /// were raised. The animator's panel and group are wired by hand.
    /// </summary>
    private static (Popup Popup, List<string> Log) Make(AppearFixture f, bool animated)
    {
        var popup = f.Panel(new Popup());
        if (animated) popup.SceneObject.AddComponent(new PopupAnimator { panel = popup.Transform, group = popup.GetComponent<CanvasGroup>() });
        var log = new List<string>();
        popup.popupEvent.onPotentialShow = () => log.Add("potential show " + popup.SceneObject.ActiveSelf);
        popup.popupEvent.onShow = () => log.Add("show " + popup.SceneObject.ActiveSelf);
        popup.popupEvent.onPotentialHide = () => log.Add("potential hide");
        popup.popupEvent.onHide = () => log.Add("hide " + popup.SceneObject.ActiveSelf);
        return (popup, log);
    }

    [Fact]
    public void Show_switches_on_between_its_two_events_and_hide_leaves_it_on_until_the_hide_animation_ends()
    {
        var f = new AppearFixture();
        var (popup, log) = Make(f, animated: true);
        f.Do(popup.show);
        f.Seconds(PopupAnimator.ShowSeconds + 0.05f);
        Assert.Equal(Vector3.One, popup.Transform.LocalScale);
        Assert.Equal(1f, popup.GetComponent<CanvasGroup>()!.Alpha);
        f.Do(popup.hide);
        Assert.Equal(new[] { "potential show False", "show True", "potential hide", "hide True" }, log);
        // Stops 0.05 s short of the end, where the object must still be on; the next 0.1 s carries
        // it 0.05 s past.
        f.Seconds(PopupAnimator.HideSeconds - 0.05f);
        Assert.True(popup.SceneObject.ActiveSelf);
        f.Seconds(0.1f);
        Assert.False(popup.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Showing_again_during_the_hide_animation_keeps_the_popup_on()
    {
        var f = new AppearFixture();
        var (popup, _) = Make(f, animated: true);
        f.Do(popup.show);
        f.Seconds(0.3f);
        f.Do(popup.hide);
        f.Seconds(0.1f);
        f.Do(popup.show);
        // Long enough for the interrupted hide to have switched the object off, had showing again
        // not cancelled it.
        f.Seconds(0.5f);
        Assert.True(popup.SceneObject.ActiveSelf);
        Assert.Equal(1f, popup.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void Without_an_animation_state_hide_switches_off_at_once_and_destroy_removes_the_popup()
    {
        var f = new AppearFixture();
        var (popup, _) = Make(f, animated: false);
        f.Do(popup.show);
        // With no animator there is nothing to wait for, so the object is off before a frame is
        // stepped.
        f.Do(popup.hide);
        Assert.False(popup.SceneObject.ActiveSelf);
        f.Do(popup.DestroyMe);
        f.Seconds(AppearFixture.Frame);
        Assert.True(popup.SceneObject.IsDestroyed);
    }
}
