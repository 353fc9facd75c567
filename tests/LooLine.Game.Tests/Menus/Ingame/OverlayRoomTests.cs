/*
 * Shows the in-game overlay once, then projects the character positions and hint points of the
 * shipped levels through the main camera and asks the UI what lies at each resulting screen point.
 * Hits are gathered with file, point and element name, so one failing run lists them all.
 */
using System.Numerics;
using LooLine.Game.Content.Levels;
using LooLine.Game.Tests.Content;
using LooLine.Game.Tests.Draw;
using LooLine.Game.UI;

namespace LooLine.Game.Tests.Menus.Ingame;

/// <summary>The overlay never sits where a level is played: a press on a character or anywhere along a hint reaches the level, not a button.</summary>
public sealed class OverlayRoomTests
{
    [Fact]
    public void No_character_and_no_point_of_any_shipped_hint_lies_under_the_overlay()
    {
        using var d = new PlayDriver(shippedLevels: true);
        using (d.Runtime.Enter()) UIManager.Instance.ShowIngameMenu();
        d.AdvanceFrames(1);
        // Proves the overlay is up before sampling; with it hidden, the loop could find nothing
        // and pass for the wrong reason.
        Assert.True(d.Runtime.Ui.IsReachable(d.Runtime.Ui.FindButton("IngameMenu/Hint")!));
        var camera = d.Runtime.Rendering.MainCamera;
        var covered = new List<string>();
        foreach (var row in ShippedLevelsTests.AllLevels())
        {
            string folder = (string)row[0], file = $"{folder}/Level{row[1]}.json";
            var def = LevelFileReader.Read(File.ReadAllText(Path.Combine(LevelLibrary.FindAssetsRoot(), file)), file);
            var points = def.Characters.Select(c => c.Position).Concat(def.Hint.SelectMany(h => h));
            foreach (var p in points)
            {
                // Positions come straight from the JSON as world coordinates, without loading the
                // level.
                var hit = d.Runtime.Ui.ElementAt(camera.WorldToScreen(p));
                if (hit != null) covered.Add($"{file} {p}: {hit.Name}");
            }
        }
        Assert.True(covered.Count == 0, string.Join("\n", covered));
    }
}
