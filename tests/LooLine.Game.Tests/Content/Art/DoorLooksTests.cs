/*
 * Paints a toilet door into a picture and counts the pixels that show the glass colour, with and
 * without the goal sign on top. Equal counts mean that the sign covers none of the window.
 */
using System.Numerics;
using LooLine.Engine.Rendering;
using LooLine.Game.Content.Art;
using LooLine.Game.Draw;

namespace LooLine.Game.Tests.Content.Art;

public class DoorLooksTests
{
    private const int Width = 160, Height = 200;
    private const float Ppu = 100f;

    /// <summary>
    /// Layers are placed in the order given, all centred on one point, so a later sprite covers an
    /// earlier one.
    /// </summary>
    private static int GlassPixels(params Sprite[] layers)
    {
        var sheet = new SpriteSheet();
        foreach (var sprite in layers) sheet.Place(sprite, new Vector2(Width / 2f, Height / 2f), Ppu);
        var picture = sheet.Render(Width, Height, Palette.Paper);
        int glass = 0;
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                if (picture.Shows(x, y, Palette.Glass)) glass++;
        return glass;
    }

    [Theory]
    [InlineData(eTypeToilet.Male)]
    [InlineData(eTypeToilet.Female)]
    [InlineData(eTypeToilet.Both)]
    public void The_porthole_door_keeps_its_window_in_sight_under_the_goal_sign(eTypeToilet kind)
    {
        var door = DoorLooks.Get(kind, 2);
        int alone = GlassPixels(door);
        // Without this floor a door that shows no glass at all would pass the comparison below, as
        // 0 equals 0.
        Assert.True(alone > 200, $"the porthole shows {alone} pixels of glass");
        Assert.Equal(alone, GlassPixels(door, LevelArt.GoalSign(kind, eTypeGoal.Door)));
    }
}
