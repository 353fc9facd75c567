/*
 * Checks that the interface takes the pointer before the drawing of lines does. PauseOver lays a
 * button over a chosen world point, and the tests then press, drag and release there through the
 * driver, watching the character's line.
 */
using System.Numerics;
using LooLine.Engine.UI;
using LooLine.Game.Tests.Draw;
using LooLine.Game.UI;

namespace LooLine.Game.Tests.UI;

public sealed class PointerOverInterfaceTests
{
    // A menu with one button, "Pause", laid over a world point.
    private static UIMenu PauseOver(MenuFixture f, Vector2 world)
    {
        // Goes from world to screen to canvas, so the button lands on the point whatever the
        // camera shows. Button offsets count from the canvas centre, hence the (540, 960) taken
        // off below.
        var screen = f.Runtime.Rendering.MainCamera.WorldToScreen(world);
        var canvas = f.Runtime.Ui.ScreenToCanvas(screen);
        f.Runtime.Assets.Register("UI/Pause", () =>
        {
            var root = UiKit.Stretched("Pause", null);
            // Not a popup, because a popup menu ignores the plain Hide that the first test calls.
            root.AddComponent(new UIMenu { isPopup = false });
            UiKit.Button("PauseButton", root, "II", new Vector2(200f, 200f), default, default, canvas - new Vector2(540f, 960f));
            return root;
        }, typeof(UIMenu));
        return f.Do(m => m.ShowMenu<UIMenu>("UI/Pause"))!;
    }

    [Fact]
    public void A_mouse_press_on_a_button_over_a_character_starts_no_line_and_one_on_the_level_does()
    {
        using var f = new MenuFixture();
        var level = f.Driver.Load(Levels.OneBoy());
        var boy = level.characterControllers[0];
        var menu = PauseOver(f, Levels.BoyStart);
        f.Step();

        f.Driver.Pointer(Levels.BoyStart, down: true);
        Assert.True(f.Do(m => m.IsPoiterUI()));
        Assert.False(boy.isValid);
        f.Driver.Pointer(Levels.BoyStart, down: false);

        // The same press is repeated with the button gone, which shows that the button alone was
        // stopping the line.
        f.Do(_ => menu.Hide());
        f.Step();
        f.Driver.Pointer(Levels.BoyStart, down: true);
        Assert.False(f.Do(m => m.IsPoiterUI()));
        Assert.True(boy.isValid);
    }

    [Fact]
    public void Dragging_over_a_button_adds_no_points_and_the_release_over_it_still_ends_the_line()
    {
        using var f = new MenuFixture();
        var level = f.Driver.Load(Levels.OneBoy());
        var boy = level.characterControllers[0];
        PauseOver(f, new Vector2(-3f, 0f));
        f.Step();

        f.Driver.Pointer(Levels.BoyStart, down: true);
        f.Driver.Pointer(new Vector2(-3f, -3f), down: true);
        // Counted after the move to (-3, -3), which is off the button, so the moves over it must
        // leave this number as it is.
        int before = boy.fingerPositions.Count;
        f.Driver.Pointer(new Vector2(-3f, 0f), down: true);
        f.Driver.Pointer(new Vector2(-3f, 0.2f), down: true);
        Assert.Equal(before, boy.fingerPositions.Count);
        f.Driver.Pointer(new Vector2(-3f, 0.2f), down: false);
        Assert.False(boy.isValid);
        // The release is handled even over the button, and it takes the drawn line back to a
        // single point.
        Assert.Equal(1, boy.lineRenderer.PositionCount);
    }
}
