using System.Numerics;
using LooLine.Engine.Rendering;
using LooLine.Game.Content.Art;
using LooLine.Game.Tests.Content.Art;

namespace LooLine.Game.Tests.RopeRescue;

/// <summary>Pictures of the shipped rope levels mid-slide, drawn by the headless rasteriser (saved when LOOLINE_ART_PREVIEW names a folder).</summary>
public sealed class RopeLevelPictureTests
{
    [Theory]
    [MemberData(nameof(ShippedRopeLevelsTests.AllLevels), MemberType = typeof(ShippedRopeLevelsTests))]
    public void A_level_mid_slide_shows_its_rope_along_the_hint(int number)
    {
        using var driver = new RopeDriver();
        var def = RopeDriver.Read(number);
        var level = driver.Load(number);
        var rope = driver.Rope;
        driver.Drag(def.Hint);
        // A third of the way down the rope.
        driver.Play.Until(() => level.character!.State != Game.RopeRescue.RescueState.Waiting, 1f);
        driver.Play.AdvanceFrames(Math.Max(1, rope.points.points.Count / 10));
        var rendering = driver.Play.Runtime.Rendering;
        var picture = ArtPreview.Draw(rendering.DrawList, rendering.ScreenWidth, rendering.ScreenHeight, Color.Black);
        ArtPreview.Save(picture, $"rope-level{number}");

        // The hemp shows on the rope's last straight stretch, halfway along it.
        var line = rope.line!;
        var a = line.GetPosition(line.PositionCount - 1);
        var b = line.GetPosition(Math.Max(0, line.PositionCount - 6));
        var screen = rendering.MainCamera.WorldToScreen(new Vector2((a.X + b.X) / 2f, (a.Y + b.Y) / 2f));
        var p = picture[(int)screen.X, (int)screen.Y];
        Assert.True(Near(p, Palette.Rope) || Near(p, Palette.RopeTwist) || Near(p, Palette.Ink), $"{def.Source}: the rope's pixel is {p}");
    }

    private static bool Near(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) < 0.08f;
}
