/*
 * Draws the level pieces on one contact sheet and checks that each leaves paint in its own cell.
 * Pieces builds the sprites with sample sizes and colours, and the test places them on a grid
 * through SpriteSheet, saves the picture and counts pixels that differ from the background.
 */
using System.Numerics;
using LooLine.Engine.Rendering;
using LooLine.Game.Content.Art;
using LooLine.Game.Draw;

namespace LooLine.Game.Tests.Content.Art;

public class LevelArtPreviewTests
{
    /// <summary>
    /// Pixels per world unit. With a Cell of 2.2 units, a cell is 198 pixels wide.
    /// </summary>
    private const float Ppu = 90f;
    private const float Cell = 2.2f;

    /// <summary>
    /// The position in this sequence decides the cell on the sheet, so a piece added in the middle
    /// shifts those after it. The names serve the failure messages.
    /// </summary>
    private static IEnumerable<(string Name, Sprite Sprite)> Pieces()
    {
        foreach (var goal in new[] { eTypeGoal.Door, eTypeGoal.Toilet })
            foreach (var kind in new[] { eTypeToilet.Male, eTypeToilet.Female, eTypeToilet.Both })
            {
                yield return ($"{goal}{kind}", LevelArt.Goal(kind, goal));
                yield return ($"{goal}{kind}Sign", LevelArt.GoalSign(kind, goal));
            }
        yield return ("Wall", LevelArt.Wall(new Vector2(1.8f, 0.5f)));
        yield return ("Rock", LevelArt.Rock(new[] { new Vector2(-0.9f, -0.6f), new Vector2(0.9f, -0.7f), new Vector2(0.5f, 0f), new Vector2(0.9f, 0.7f), new Vector2(-0.8f, 0.6f) }));
        yield return ("Saw", LevelArt.Saw(0.7f));
        yield return ("Spikes", LevelArt.Spikes(new Vector2(1.8f, 0.5f)));
        yield return ("Gold", LevelArt.GoldToilet());
        yield return ("Car", LevelArt.Car());
        foreach (var c in new[] { eTypeSwitch.Yellow, eTypeSwitch.Red, eTypeSwitch.Blue })
        {
            yield return ($"Switch{c}", LevelArt.Switch(c, false));
            yield return ($"Switch{c}On", LevelArt.Switch(c, true));
            yield return ($"Door{c}", LevelArt.SwitchDoor(new Vector2(1.8f, 0.4f), c));
        }
        yield return ("Zone", LevelArt.MonsterZone(0.9f));
        yield return ("FloorShadow", LevelArt.FloorShadow());
        yield return ("CarRoute", LevelArt.CarRoute(1.9f, 0.7f));
        yield return ("SwitchLink", LevelArt.SwitchLink(new Vector2(-0.9f, -0.9f), new Vector2(0.9f, 0.9f), 0.3f, eTypeSwitch.Red));
    }

    [Fact]
    public void Every_piece_paints_inside_its_cell()
    {
        var pieces = Pieces().ToArray();
        const int columns = 6;
        // Rounds up so a part-filled last row gets its space: 31 pieces in 6 columns need 36 / 6 =
        // 6 rows.
        int rows = (pieces.Length + columns - 1) / columns;
        int cellPx = (int)(Cell * Ppu);
        var sheet = new SpriteSheet();
        // Sprites are placed by cell centre: piece 7 is in column 1, row 1, at (297, 297).
        for (int i = 0; i < pieces.Length; i++)
            sheet.Place(pieces[i].Sprite, new Vector2((i % columns + 0.5f) * cellPx, (i / columns + 0.5f) * cellPx), Ppu);
        var background = Palette.BackdropToilet;
        var raster = sheet.Render(columns * cellPx, rows * cellPx, background);
        ArtPreview.Save(raster, "level-art");

        for (int i = 0; i < pieces.Length; i++)
        {
            int painted = 0;
            int x0 = i % columns * cellPx, y0 = i / columns * cellPx;
            // Looks at every second pixel both ways, 99 by 99 samples per cell, so over 100 hits
            // is a little more than 1 % of them.
            for (int y = y0; y < y0 + cellPx; y += 2)
                for (int x = x0; x < x0 + cellPx; x += 2)
                    if (!raster.Shows(x, y, background)) painted++;
            Assert.True(painted > 100, $"{pieces[i].Name} painted only {painted} samples.");
        }
    }
}
