/*
 * Renders puzzles into pictures and checks what can be seen, next to the state of the objects
 * behind it. Two tests load shipped puzzles through PuzzleDriver; the third fills a bare
 * GameRuntime with sprites laid out by Cell. ArtPreview.Draw works from the runtime's current draw
 * list, so frames have to run between a change and the drawing. Where pixels are checked, world
 * points go through the main camera to screen positions and are compared with the background
 * colour.
 */
using System.Numerics;
using LooLine.Engine.Rendering;
using LooLine.Engine.Runtime;
using LooLine.Game.Content.Art;
using LooLine.Game.Content.Levels;
using LooLine.Game.Content.Puzzles;
using LooLine.Game.Tests.Content.Art;

namespace LooLine.Game.Tests.Happy;

/// <summary>What the player sees of the puzzles; written as PNGs when LOOLINE_ART_PREVIEW names a folder.</summary>
public sealed class PuzzlePictureTests
{
    [Theory]
    [InlineData(false, 0)]
    [InlineData(false, 3)]
    [InlineData(false, 11)]
    [InlineData(true, 2)]
    public void A_shipped_puzzle_shows_every_item_and_every_walkers_thought(bool bonus, int index)
    {
        using var d = new PuzzleDriver(shippedPuzzles: true);
        var level = d.LoadShipped(bonus, index);
        d.Play.AdvanceFrames(30);
        var rt = d.Play.Runtime;
        var picture = ArtPreview.Draw(rt.Rendering.DrawList, rt.Rendering.ScreenWidth, rt.Rendering.ScreenHeight, Color.Black);
        // The index counts from zero and the picture name from one, so regular index 3 is saved as
        // "puzzle-regular-4", in step with Level4.json.
        ArtPreview.Save(picture, $"puzzle-{(bonus ? "bonus" : "regular")}-{index + 1}");

        var camera = rt.Rendering.MainCamera;
        // Bonus puzzles lie on another grass than regular ones; with the wrong colour here bare
        // ground would count as painted.
        var backdrop = bonus ? Palette.GardenGrass : Palette.ParkGrass;
        foreach (var item in level.targets) Assert.True(Painted(item.Transform.Position2D), $"item {item.targetId} is not drawn");
        foreach (var walker in level.needers) Assert.True(Painted(walker.Transform.Position2D + PuzzleBuilder.BubbleOffset), "a thought bubble is not drawn");

        bool Painted(Vector2 world)
        {
            // Only the one pixel at the point is read, and any colour other than the grass counts
            // as painted.
            var p = camera.WorldToScreen(world);
            return !picture.Shows((int)p.X, (int)p.Y, backdrop);
        }
    }

    [Fact]
    public void A_won_puzzle_shows_its_outcome_scene_in_place_of_the_puzzle()
    {
        using var d = new PuzzleDriver(shippedPuzzles: true);
        var level = d.LoadShipped(false, 3);
        // Index 3 and Level4.json are the same puzzle. Reading the file separately supplies the
        // strokes that win it and the outcome text expected in the caption.
        var def = PuzzleFileReader.Read(File.ReadAllText(Path.Combine(LevelLibrary.FindAssetsRoot(), "Happy", "Level4.json")), "Happy/Level4.json");
        d.DrawAll(def.Hint);
        Assert.True(d.Outcome());
        d.Play.AdvanceFrames(10);
        var rt = d.Play.Runtime;
        var picture = ArtPreview.Draw(rt.Rendering.DrawList, rt.Rendering.ScreenWidth, rt.Rendering.ScreenHeight, Color.Black);
        ArtPreview.Save(picture, "puzzle-outcome-4");
        Assert.False(level.startScene!.ActiveInHierarchy);
        var caption = level.winCase.caseScene!.GetComponentInChildren<WorldText>();
        Assert.Equal(def.Outcome, caption!.Text);
    }

    [Fact]
    public void Every_item_and_every_need_is_drawn_and_each_differs_from_the_others()
    {
        var kinds = Enum.GetValues<ItemKind>();
        Assert.True(kinds.Length >= 16);
        var rt = new GameRuntime(new GameRuntimeOptions { Seed = 1 });
        rt.Rendering.MainCamera.OrthographicSize = 10f;
        var needs = Enum.GetValues<Need>();
        var cells = new List<(Sprite Sprite, Vector2 At)>();
        for (int i = 0; i < kinds.Length; i++) cells.Add((ItemArt.Of(kinds[i]), Cell(i)));
        // Needs follow straight after the items in the numbering, so no two sprites share a cell.
        for (int i = 0; i < needs.Length; i++) cells.Add((NeedArt.Bubble(needs[i]), Cell(kinds.Length + i)));
        foreach (var (sprite, at) in cells)
        {
            var obj = rt.CreateObject(sprite.Name);
            obj.Transform.LocalPosition = new Vector3(at, 0f);
            obj.Transform.LocalScale = new Vector3(1.7f, 1.7f, 1f);
            obj.AddComponent(new SpriteRenderer { Sprite = sprite });
        }
        rt.Step(1f / 60f);
        var picture = ArtPreview.Draw(rt.Rendering.DrawList, rt.Rendering.ScreenWidth, rt.Rendering.ScreenHeight, Palette.ParkGrass);
        ArtPreview.Save(picture, "puzzle-items-and-needs");

        // Each cell's pixels, sampled on a grid, form a pattern no other cell repeats.
        var camera = rt.Rendering.MainCamera;
        // Patterns are taken in world coordinates around the cell centres. The samples reach 0.7
        // to either side and columns are 1.68 apart, so neighbouring windows do not overlap.
        var patterns = cells.Select(c => Pattern(c.At)).ToList();
        Assert.Equal(patterns.Count, patterns.Distinct().Count());
        // A cell of nothing but dots is bare grass, meaning its sprite was not drawn. The
        // distinctness check alone would let a single empty cell through.
        Assert.DoesNotContain(patterns, p => p.All(c => c == '.'));

        string Pattern(Vector2 centre)
        {
            var chars = new List<char>();
            for (float y = -0.7f; y <= 0.7f; y += 0.14f)
            {
                for (float x = -0.7f; x <= 0.7f; x += 0.14f)
                {
                    var s = camera.WorldToScreen(centre + new Vector2(x, y));
                    var px = picture[(int)s.X, (int)s.Y];
                    // Grass becomes a dot; other colours are coarsened to a letter, so slight
                    // shade differences vanish. R 0.5, G 0.7, B 0.2 gives 1 * 9 + 2 * 3 + 0 = 15,
                    // the letter P.
                    chars.Add(picture.Shows((int)s.X, (int)s.Y, Palette.ParkGrass) ? '.' : (char)('A' + (int)(px.R * 3) * 9 + (int)(px.G * 3) * 3 + (int)(px.B * 3)));
                }
            }
            return new string(chars.ToArray());
        }
    }

    /// <summary>
    /// Six cells to a row, rows going down from y = 8. Index 7 is column 1 of row 1, at (-2.52,
    /// 5.8).
    /// </summary>
    private static Vector2 Cell(int i) => new(-4.2f + (i % 6) * 1.68f, 8f - (i / 6) * 2.2f);
}
