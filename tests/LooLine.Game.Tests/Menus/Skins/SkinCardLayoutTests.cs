/*
 * Finds the pixels the puppets cover by painting the open skin shop twice, with the previews
 * hidden and then shown, and comparing the two pictures. A pixel that differs must lie in a card's
 * box. Only the previews are switched between the pictures, so whatever else changed would count
 * as puppet too.
 */
using LooLine.Engine.UI;
using LooLine.Game.Menus.Skins;
using LooLine.Game.Tests.Menus.Home;
using LooLine.Game.UI;
using LooLine.Hosting.Painting;

namespace LooLine.Game.Tests.Menus.Skins;

/// <summary>Every look in the skin shop stands inside its own card, the tallest hats included.</summary>
public sealed class SkinCardLayoutTests
{
    [Fact]
    public void No_puppet_reaches_out_of_its_card()
    {
        using var f = new HomeFixture();
        f.Click("MainMenu/Skin");
        f.Seconds(1f);
        var items = f.Ui.GetMenu<SkinMenu>(UIManager.pathSkinMenu)!.itemUIs;
        var ui = f.Runtime.Ui;
        // Each card's box on the half-size picture, y down.
        var cards = items.Select(i =>
        {
            var rect = i.GetComponent<RectTransform>()!.Rect;
            var a = ui.CanvasToScreen(rect.Min) / 2f;
            var b = ui.CanvasToScreen(rect.Max) / 2f;
            // Taking the minimum and maximum of both corners gives an upright box whichever way
            // the canvas's y axis runs.
            return (Left: MathF.Min(a.X, b.X), Top: MathF.Min(a.Y, b.Y), Right: MathF.Max(a.X, b.X), Bottom: MathF.Max(a.Y, b.Y));
        }).ToArray();

        var bare = Picture(f, items, shown: false);
        var worn = Picture(f, items, shown: true);
        var outside = new List<string>();
        for (int y = 0; y < bare.Height; y++)
        {
            for (int x = 0; x < bare.Width; x++)
            {
                // Right and bottom edges are exclusive: a box from 10 to 20 holds pixels 10 to 19.
                if (bare[x, y] == worn[x, y] || cards.Any(c => x >= c.Left && x < c.Right && y >= c.Top && y < c.Bottom)) continue;
                outside.Add($"({x}, {y})");
            }
        }
        Assert.True(outside.Count == 0, $"{outside.Count} pixels of puppets outside their cards, first at {outside.FirstOrDefault()}");
    }

    private static SoftwareCanvas Picture(HomeFixture f, SkinItemUI[] items, bool shown)
    {
        f.Do(() =>
        {
            foreach (var item in items) item.preview!.SceneObject.SetActive(shown);
        });
        return PreviewReach.Picture(f);
    }
}
