/*
 * Lays a full-screen menu over a running rope level and presses through it, to check that the
 * interface takes the press before the rope and the hint do. The same press is then repeated with
 * the menu gone.
 */
using System.Numerics;
using LooLine.Engine.UI;
using LooLine.Game.Tests.UI;
using LooLine.Game.UI;

namespace LooLine.Game.Tests.RopeRescue;

/// <summary>The rope level's winning path, once shown, stays up until the player takes the rope.</summary>
public sealed class RopeHintTests
{
    // A full-screen cover with a close button over the rope's end, as an advert lays over the level.
    private static UIMenu AdvertOver(RopeDriver driver, Vector2 world)
    {
        var runtime = driver.Play.Runtime;
        var canvas = runtime.Ui.ScreenToCanvas(runtime.Rendering.MainCamera.WorldToScreen(world));
        runtime.Assets.Register("UI/Advert", () =>
        {
            var root = UiKit.Stretched("Advert", null);
            root.AddComponent<Image>();
            root.AddComponent(new UIMenu { isPopup = false });
            // The position is given relative to (540, 960) on the canvas, so a world point shown
            // there gets an offset of zero.
            UiKit.Button("Close", root, "X", new Vector2(160f, 160f), default, default, canvas - new Vector2(540f, 960f));
            return root;
        }, typeof(UIMenu));
        using (runtime.Enter()) return UIManager.Instance.ShowMenu<UIMenu>("UI/Advert")!;
    }

    [Fact]
    public void A_press_on_the_interface_keeps_the_hint_and_leaves_the_rope_and_a_press_on_the_level_hides_it()
    {
        using var driver = new RopeDriver();
        var level = driver.Load(1);
        var hint = level.hint!;
        // Calls made from outside the frame loop need the runtime entered, since the game finds
        // its shared instances through it.
        using (driver.Play.Runtime.Enter()) level.ActiveHint(true);
        var end = driver.Rope.GetNavigatorPosition();
        var advert = AdvertOver(driver, end);
        driver.Play.AdvanceFrames(1);

        driver.Play.Pointer(end, down: true);
        driver.Play.Pointer(end + new Vector2(0.3f, -0.5f), down: true);
        driver.Play.Pointer(end + new Vector2(0.3f, -0.5f), down: false);
        // A whole press, drag and release over the advert must change neither the hint nor the
        // rope.
        Assert.True(hint.ActiveSelf);
        Assert.Equal(end, driver.Rope.GetNavigatorPosition());

        using (driver.Play.Runtime.Enter()) advert.Hide();
        driver.Play.AdvanceFrames(1);
        // The point is the one pressed before, so only the missing advert can explain the
        // different result.
        driver.Play.Pointer(end, down: true);
        Assert.False(hint.ActiveSelf);
    }
}
