/*
 * Plays the rope levels found on disk through a RopeDriver, each test with a fresh one that is
 * disposed at its end. AllLevels supplies the level numbers to the theories, which load a level,
 * drag the rope along a path from its definition and read the outcome. One test checks the game's
 * own count against the files, and another shows the in-game menu and compares positions in world
 * units.
 */
using System.Numerics;
using LooLine.Engine.Rendering;
using LooLine.Engine.UI;
using LooLine.Game.Content.Levels;
using LooLine.Game.RopeRescue;
using LooLine.Game.UI;

namespace LooLine.Game.Tests.RopeRescue;

/// <summary>No rope level ships unwinnable or trivial: each is won by its hint and lost by its wrong path.</summary>
public sealed class ShippedRopeLevelsTests
{
    public static TheoryData<int> AllLevels()
    {
        var data = new TheoryData<int>();
        var dir = Path.Combine(LevelLibrary.FindAssetsRoot(), LevelLibrary.RopeFolder);
        // Numbering must run without a gap from 1: with Level1, Level2 and Level4 on disk the loop
        // stops at 3 and yields two levels.
        for (int n = 1; File.Exists(Path.Combine(dir, $"Level{n}.json")); n++) data.Add(n);
        return data;
    }

    [Fact]
    public void At_least_fifteen_levels_are_counted_and_every_file_is_valid()
    {
        using var driver = new RopeDriver();
        Assert.True(driver.Game.MAX_LEVEL_ROPE >= 15, $"rope levels: {driver.Game.MAX_LEVEL_ROPE}");
        Assert.Equal(AllLevels().Count, driver.Game.MAX_LEVEL_ROPE);
        // The definitions read are dropped, so a file fails here only if Read throws.
        for (int n = 1; n <= driver.Game.MAX_LEVEL_ROPE; n++) RopeDriver.Read(n);
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void Its_hint_wins_it(int number)
    {
        using var driver = new RopeDriver();
        var def = RopeDriver.Read(number);
        var level = driver.Load(number);
        var rope = driver.Rope;
        driver.Drag(def.Hint);
        var outcome = driver.Outcome();
        // The outcome has three values: true for won, false for lost, null for still undecided.
        // Comparing with true makes an undecided level fail too, and the message tells the two
        // failures apart.
        Assert.True(outcome == true, $"{def.Source}: the hint {(outcome == null ? "did not decide the level" : "lost")}; the character is {level.character!.State} at {level.character.Transform.Position}, the end at {rope.GetNavigatorPosition()}");
        // Gold in a level is there to be won: the hint picks up every one.
        Assert.Equal(def.Gold.Count, driver.Game.toiletGold);
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void Its_wrong_path_loses_it(int number)
    {
        using var driver = new RopeDriver();
        var def = RopeDriver.Read(number);
        var level = driver.Load(number);
        var rope = driver.Rope;
        driver.Drag(def.Wrong);
        var outcome = driver.Outcome();
        Assert.True(outcome == false, $"{def.Source}: the wrong path {(outcome == null ? "did not decide the level" : "won")}; the character is {level.character!.State} at {level.character.Transform.Position}, the end at {rope.GetNavigatorPosition()}");
        // The loss must come from the character's death, not merely from a level that ended.
        Assert.Equal(RescueState.Dead, level.character.State);
    }
    [Theory]
    [MemberData(nameof(AllLevels))]
    public void Its_house_stands_clear_of_the_in_game_buttons(int number)
    {
        using var driver = new RopeDriver();
        driver.Load(number);
        var runtime = driver.Play.Runtime;
        using (runtime.Enter()) UIManager.Instance.ShowIngameMenu();
        driver.Play.AdvanceFrames(1);
        var camera = runtime.Rendering.MainCamera;
        // Starts at the largest float so that the first button measured replaces it; after the
        // loop it holds the lowest bottom edge of the four.
        float buttonsFoot = float.MaxValue;
        foreach (var name in new[] { "Back", "Hint", "Skip", "Replay" })
        {
            var rect = runtime.Ui.FindButton("IngameMenu/" + name)!.SceneObject.GetComponent<RectTransform>()!.Rect;
            buttonsFoot = MathF.Min(buttonsFoot, camera.ScreenToWorld(runtime.Ui.CanvasToScreen(rect.Min)).Y);
        }
        var house = driver.Level.SceneObject.FindDescendant("House")!.GetComponent<SpriteRenderer>()!;
        // The sprite's upper bound is added to the object's height: a house at y 2 with a bound of
        // 1.5 has its roof at 3.5.
        float roof = house.Transform.Position.Y + house.Sprite!.BoundsMax.Y;
        Assert.True(roof < buttonsFoot, $"Level {number}: the house's roof reaches y {roof:0.00}, the buttons come down to {buttonsFoot:0.00}");
    }
}
