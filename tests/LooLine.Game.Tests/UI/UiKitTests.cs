/*
 * Checks the rectangles that UiKit's boxes end up with, and which element of an overlay receives a
 * press. Each test builds its pieces inside a MenuFixture's Do call, steps the fixture once so the
 * interface lays them out, then reads the result in a second Do. The geometry tests share Laid,
 * which returns one piece's final rectangle, while the overlay test keeps its own fixture because
 * it has to query the live interface.
 */
using System.Numerics;
using LooLine.Engine.Rendering;
using LooLine.Engine.Scene;
using LooLine.Engine.UI;
using LooLine.Game.UI;

namespace LooLine.Game.Tests.UI;

public sealed class UiKitTests
{
    // Builds under the menus' full-screen layer and returns where the interface laid the piece, y up.
    private static UiRect Laid(Func<SceneObject, SceneObject> build)
    {
        using var f = new MenuFixture();
        var piece = f.Do(m =>
        {
            var layer = UiKit.Stretched("Layer", null);
            layer.Transform.SetParent(m.parentUI1, false);
            return build(layer);
        });
        // The rectangle is read only after this step, because layout is what the tests compare and
        // not the values handed to the builder.
        f.Step();
        return f.Do(_ => piece.GetComponent<RectTransform>()!.Rect);
    }

    /// <summary>
    /// The anchor picks a point of the parent and the same relative point of the box, so the offset
    /// is measured between those two. For the first row the centre is (540, 960 - 30) = (540, 930),
    /// and taking off half the size gives the corner (90, 240). For the top right row the corner is
    /// 1080 - 40 - 300 = 740 and 1920 - 40 - 100 = 1780.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, UiRect> Pins => new()
    {
        // anchor, offset, size: the rectangle on the 1080 × 1920 canvas
        { new(0.5f, 0.5f), new(0f, -30f), new(900f, 1380f), new UiRect(90f, 240f, 900f, 1380f) },
        { Vector2.Zero, new(40f, 110f), new(620f, 64f), new UiRect(40f, 110f, 620f, 64f) },
        { Vector2.One, new(-40f, -40f), new(300f, 100f), new UiRect(740f, 1780f, 300f, 100f) },
        { new(0.5f, 1f), new(0f, -56f), new(600f, 70f), new UiRect(240f, 1794f, 600f, 70f) },
        { new(0f, 0.5f), new(24f, 0f), new(130f, 130f), new UiRect(24f, 895f, 130f, 130f) },
    };

    [Theory]
    [MemberData(nameof(Pins))]
    public void A_box_pinned_to_a_point_of_its_parent_keeps_that_point_of_its_own_there(Vector2 anchor, Vector2 offset, Vector2 size, UiRect expected)
    {
        Assert.Equal(expected, Laid(layer => UiKit.Box("Pinned", layer, size, offset, anchor)));
    }

    [Fact]
    public void A_stretched_box_fills_its_parent_less_its_margin_on_every_side()
    {
        Assert.Equal(new UiRect(0f, 0f, 1080f, 1920f), Laid(layer => UiKit.Stretched("Full", layer)));
        // A margin of 40 comes off both ends of each axis: 1080 - 80 = 1000 and 1920 - 80 = 1840.
        Assert.Equal(new UiRect(40f, 40f, 1000f, 1840f), Laid(layer => UiKit.Stretched("Inset", layer, 40f)));
    }

    [Fact]
    public void An_overlay_takes_every_press_off_what_lies_under_it_and_its_panel_takes_those_on_it()
    {
        using var f = new MenuFixture();
        var under = f.Do(m =>
        {
            var layer = UiKit.Stretched("Layer", null);
            layer.Transform.SetParent(m.parentUI1, false);
            // The button covers the whole canvas, so both points probed below would hit it if the
            // overlay let presses through.
            var button = UiKit.Button("Under", layer, "Under", new Vector2(1080f, 1920f), Color.White, Color.Black);
            UiKit.Overlay("Overlay", 0f, new Vector2(600f, 400f), out _).Transform.SetParent(layer.Transform, false);
            return button;
        });
        f.Step();
        f.Do(_ =>
        {
            var ui = f.Runtime.Ui;
            // The 600 × 400 panel, centred, spans x 240 to 840 and y 760 to 1160. So (20, 20)
            // falls on the shade around it and (540, 960) on the panel itself.
            Assert.Equal("Shade", ui.ElementAt(new Vector2(20f, 20f))?.Name);
            Assert.Equal("Panel", ui.ElementAt(new Vector2(540f, 960f))?.Name);
            Assert.Null(ui.ButtonAt(new Vector2(20f, 20f)));
            Assert.False(ui.IsReachable(under));
        });
    }
}
