/*
 * Checks the draw commands that the interface produces: their order, position, size, colour and
 * text. Tests build elements on the fixture's canvas and mostly collect commands through Draw,
 * which needs no step; a step comes in where pointer input or the runtime's own draw list is
 * tested. Elements are laid out with y up while commands have y down, so a top edge at height t is
 * expected at 1920 - t.
 */
using System.Numerics;
using LooLine.Engine.Rendering;
using LooLine.Engine.UI;

namespace LooLine.Engine.Tests.UI;

public sealed class UiDrawTests
{
    private readonly UiFixture _ui = new();

    /// <summary>
    /// Fills a new list on each call, so a test can change an element and draw again without seeing
    /// earlier commands.
    /// </summary>
    private DrawCommand[] Draw()
    {
        var list = new DrawList();
        _ui.Runtime.Ui.AppendTo(list);
        return list.Commands.ToArray();
    }

    [Fact]
    public void Images_draw_on_the_screen_with_y_down_in_draw_order_and_the_fill_clips_from_the_left()
    {
        var top = _ui.NewCanvas("top", 1);
        // Made before the bar but expected after it: the canvas created with 1 goes over the
        // fixture's canvas, whatever the order in which the boxes were made.
        _ui.Box("onTop", 0, 0, 10, 10, parent: top).GetComponent<Image>()!.Color = Color.Red;
        var bar = _ui.Box("bar", 100, 200, 400, 40).GetComponent<Image>()!;
        bar.FillAmount = 0.25f;
        bar.CornerRadius = 8f;

        var commands = Draw();
        Assert.Equal(2, commands.Length);
        Assert.Equal(DrawKind.FillRect, commands[0].Kind);
        // The bar's top edge is at 200 + 40 = 240. Filling a quarter of its 400 units cuts the
        // width to 100 and keeps the left edge.
        Assert.Equal(new Vector2(100, 1920 - 240), commands[0].Position);
        Assert.Equal(new Vector2(100, 40), commands[0].Size);
        Assert.Equal(8f, commands[0].Radius);
        Assert.Equal(Color.White, commands[0].Color);
        Assert.Equal(Color.Red, commands[1].Color);
    }

    [Fact]
    public void Canvas_groups_multiply_alpha_down_the_tree_and_hidden_parts_draw_nothing()
    {
        var panel = _ui.Box("panel", 0, 0, 500, 500);
        panel.AddComponent(new CanvasGroup { Alpha = 0.5f });
        var inner = _ui.Box("inner", 0, 0, 100, 100, parent: panel);
        inner.AddComponent(new CanvasGroup { Alpha = 0.5f });
        inner.GetComponent<Image>()!.Color = new Color(1, 1, 1, 0.8f);
        // Three ways to draw nothing follow: an inactive object, a group with alpha 0 and a
        // rectangle without width. None of them may leave even an invisible command.
        _ui.Box("off", 0, 0, 100, 100).SetActive(false);
        var gone = _ui.Box("gone", 0, 0, 100, 100);
        gone.AddComponent(new CanvasGroup { Alpha = 0f });
        _ui.Box("empty", 0, 0, 0, 100);

        var commands = Draw();
        // The inner box has 0.5 * 0.5 * 0.8 = 0.2. Halving is exact in floating point, so the
        // values can be compared without tolerance.
        Assert.Equal(new[] { 0.5f, 0.2f }, Array.ConvertAll(commands, c => c.Color.A));
    }

    [Fact]
    public void A_scaled_panel_draws_smaller_about_its_pivot_with_smaller_text()
    {
        var panel = _ui.Box("panel", 100, 100, 400, 200);
        panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        var text = _ui.Runtime.CreateObject("text", panel.Transform);
        text.AddComponent<RectTransform>().Stretch();
        text.AddComponent(new Label { Text = "Hi", FontSize = 40 });

        var commands = Draw();
        Assert.Equal(new Vector2(200, 100), commands[0].Size);
        // Scaled by half about its bottom left, the panel keeps that corner at (100, 100) and its
        // top edge drops from 300 to 200.
        Assert.Equal(new Vector2(100, 1920 - 200), commands[0].Position);
        Assert.Equal(20f, commands[1].TextSize);
        // The label fills the shrunken panel, and its text is anchored at the centre, (200, 150)
        // with y up. Font size 40 follows the scale down to 20.
        Assert.Equal(new Vector2(200, 1920 - 150), commands[1].Position);
    }

    [Theory]
    [InlineData(false, 100, 1920 - 500, 400, 200)] // stretched over the whole rectangle
    [InlineData(true, 200, 1920 - 500, 200, 200)]  // square, centred
    public void A_sprite_image_maps_the_drawing_onto_the_rectangle(bool preserveAspect, float x, float y, float w, float h)
    {
        // The drawing is square and the box is 400 x 200. Preserving the aspect limits it to 200 x
        // 200 and leaves 100 free on each side, so x moves from 100 to 200.
        var square = new SpriteBuilder("square").Rect(new Vector2(1, 1), new Vector2(2, 2), Color.Green).Build();
        var image = _ui.Box("icon", 100, 300, 400, 200).GetComponent<Image>()!;
        image.Sprite = square;
        image.PreserveAspect = preserveAspect;
        image.Color = new Color(1, 1, 1, 0.5f);

        var shape = Assert.Single(Draw());
        Assert.Equal(DrawKind.FillRect, shape.Kind);
        Assert.Equal(new Vector2(x, y), shape.Position);
        Assert.Equal(new Vector2(w, h), shape.Size);
        // The image colour multiplies the sprite's own: white keeps the green, and the alpha
        // becomes 0.5.
        Assert.Equal(Color.Green.WithAlpha(0.5f), shape.Color);
    }

    /// <summary>
    /// The text position is the vertical middle of the line, so top and bottom alignments move in
    /// by half the font size, 20. Horizontally it is the left edge, centre or right edge, with the
    /// matching text alignment.
    /// </summary>
    [Theory]
    [InlineData(LabelAlignment.TopLeft, 100, 1920 - 500 + 20, TextAlign.Left)]
    [InlineData(LabelAlignment.Center, 300, 1920 - 400, TextAlign.Center)]
    [InlineData(LabelAlignment.Right, 500, 1920 - 400, TextAlign.Right)]
    [InlineData(LabelAlignment.BottomRight, 500, 1920 - 300 - 20, TextAlign.Right)]
    [InlineData(LabelAlignment.Bottom, 300, 1920 - 300 - 20, TextAlign.Center)]
    public void Labels_anchor_their_text_inside_the_rectangle(LabelAlignment alignment, float x, float y, TextAlign align)
    {
        // Made without an image, so that the text is the single command drawn.
        var box = _ui.Box("label", 100, 300, 400, 200, image: false);
        box.AddComponent(new Label { Text = "Level 7", FontSize = 40, Alignment = alignment, Color = Color.Blue });

        var text = Assert.Single(Draw());
        Assert.Equal(DrawKind.Text, text.Kind);
        Assert.Equal("Level 7", text.Text);
        Assert.Equal(new Vector2(x, y), text.Position);
        Assert.Equal(align, text.Align);
        Assert.Equal(Color.Blue, text.Color);
    }

    [Fact]
    public void A_button_tints_its_image_while_pressed_and_while_it_cannot_click()
    {
        var log = new List<string>();
        var button = _ui.ButtonBox("ok", 100, 100, 200, 200, log);
        Assert.Equal(Color.White, Draw()[0].Color);

        _ui.Pointer(150, 150, true);
        // The press reaches the button during a step, so the tint shows after it. The disabled
        // tint further down needs no step, as it is read while drawing.
        _ui.Step();
        Assert.Equal(button.PressedTint, Draw()[0].Color);
        _ui.Pointer(150, 150, false);
        _ui.Step();

        button.Interactable = false;
        Assert.Equal(button.DisabledTint, Draw()[0].Color);

        var icon = _ui.Box("icon", 0, 0, 50, 50, parent: button.SceneObject).GetComponent<Image>()!;
        // From here the tint belongs to the icon, and the button's own image must go back to
        // white. The child draws after its parent, hence the indexes.
        button.TargetImage = icon;
        var commands = Draw();
        Assert.Equal(Color.White, commands[0].Color);
        Assert.Equal(button.DisabledTint, commands[1].Color);
    }

    [Fact]
    public void The_runtime_draws_the_interface_over_the_world_each_frame()
    {
        _ui.Box("panel", 0, 0, 100, 100);
        _ui.Step();
        var list = _ui.Runtime.Rendering.DrawList;
        // The last command lies on top. This reads the runtime's own list after a whole step,
        // which shows that the interface is added without an explicit call.
        Assert.Equal(DrawKind.FillRect, list[list.Count - 1].Kind);
    }
}
