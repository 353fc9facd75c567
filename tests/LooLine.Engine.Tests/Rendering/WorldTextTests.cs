/*
 * Checks that a WorldText component yields one text command placed and sized by its transform, or
 * none when it has no text.
 */
using System.Numerics;
using LooLine.Engine.Rendering;
using static LooLine.Engine.Tests.Rendering.RenderFixture;

namespace LooLine.Engine.Tests.Rendering;

public class WorldTextTests
{
    [Fact]
    public void TextSitsAtItsObjectScaledIntoPixels()
    {
        var rt = NewRuntime();
        var parent = rt.CreateObject("parent");
        // The mirrored parent takes the label from (1, 1) to (-2, 2), yet alignment stays Right
        // and the size stays positive: 0.5 × 2 × 96 = 96.
        parent.Transform.LocalScale = new Vector3(-2f, 2f, 1f);
        var label = rt.CreateObject("label", parent.Transform);
        label.Transform.LocalPosition = new Vector3(1f, 1f, 0f);
        label.AddComponent(new WorldText { Text = "+10", Size = 0.5f, Alignment = TextAlign.Right, Color = Color.Yellow });

        var cmd = Assert.Single(rt.StepAndCollect());
        Assert.Equal(("+10", TextAlign.Right, Color.Yellow), (cmd.Text, cmd.Align, cmd.Color));
        AssertNear(Screen(-2f, 2f), cmd.Position);
        Assert.Equal(96f, cmd.TextSize, 3);
    }

    [Fact]
    public void EmptyTextDrawsNothing()
    {
        var rt = NewRuntime();
        // Text is left at its default, which must produce no command.
        rt.CreateObject("label").AddComponent<WorldText>();
        Assert.Empty(rt.StepAndCollect());
    }
}
