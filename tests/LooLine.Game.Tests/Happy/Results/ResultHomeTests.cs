/*
 * Covers the ways out of a result display and what the display leaves behind. Two tests leave for
 * the main menu, one by calling _home directly and one by the back key, and then check the menus,
 * the puzzle and the display together. The last sets the bridge's makeVideoQC flag before the
 * puzzle is decided and expects the panel without its copied scene.
 */
using LooLine.Game.Content.Levels;
using LooLine.Game.Core;
using LooLine.Game.Tests.Menus.Ingame;
using LooLine.Game.UI;
using static LooLine.Game.Tests.Happy.PuzzleFixtures;

namespace LooLine.Game.Tests.Happy.Results;

public sealed class ResultHomeTests
{
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void Home_on_a_result_display_goes_to_the_main_menu_only_while_the_interface_is_the_players(bool win, bool control)
    {
        using var d = new PuzzleDriver();
        d.Load(win ? OneWalker() : OneWalker(false, Saw(new(-3, 0))));
        d.Draw(BoyAt, LeftItem);
        Assert.Equal(win, d.Outcome());
        d.Play.AdvanceSeconds(1.2f);
        LooLine.Engine.Scene.SceneObject display = win ? d.Puzzle.victoryUI!.SceneObject : d.Puzzle.loseUI!.SceneObject;
        using (d.Play.Runtime.Enter())
        {
            // Switched off beforehand, so that finding it active later can only be the work of
            // _home.
            UIManager.Instance.mainMenu!.SceneObject.SetActive(false);
            d.Game.canControlUI = control;
            if (win) d.Puzzle.victoryUI!._home();
            else d.Puzzle.loseUI!._home();
        }
        // Time for the change of screen to finish; the refused case waits as long, so a late
        // change would be caught too.
        d.Play.AdvanceSeconds(1.5f);

        using (d.Play.Runtime.Enter())
        {
            var ui = UIManager.Instance;
            Assert.Equal(control, ui.mainMenu!.SceneObject.ActiveSelf);
            Assert.Equal(!control, ui.ingameMenu!.SceneObject.ActiveSelf);
            Assert.Equal(!control, display.ActiveSelf);
            // With control, the puzzle is unloaded and the mode goes back to DrawPee. Without it,
            // the press must change nothing: puzzle, display and Happy mode all stay.
            Assert.Equal(control, d.Puzzle.playingLevel == null);
            Assert.Equal(control ? Mode.DrawPee : Mode.Happy, d.Game.mode);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_back_key_on_a_result_display_is_its_home_and_leaves_nothing_over_the_main_menu(bool win)
    {
        using var d = new PuzzleDriver();
        d.Load(win ? OneWalker() : OneWalker(false, Saw(new(-3, 0))));
        d.Draw(BoyAt, LeftItem);
        Assert.Equal(win, d.Outcome());
        d.Play.AdvanceSeconds(1.2f);

        // Press and release are both set before the next frame runs, so the key must count even
        // though it is no longer down when that frame begins.
        d.Play.Runtime.Input.SetBackKey(true);
        d.Play.Runtime.Input.SetBackKey(false);
        d.Play.AdvanceSeconds(1.5f);

        using (d.Play.Runtime.Enter())
        {
            Assert.True(UIManager.Instance.mainMenu!.SceneObject.ActiveSelf);
            Assert.False(d.Puzzle.victoryUI!.SceneObject.ActiveSelf || d.Puzzle.loseUI!.SceneObject.ActiveSelf);
            Assert.Null(d.Puzzle.playingLevel);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Capture_mode_opens_the_panels_without_copying_a_picture(bool win)
    {
        using var p = new MenuPlay(Array.Empty<LevelDefinition>());
        // Runs on the driver that MenuPlay already made, so the flag set through its bridge
        // applies to the game that plays this puzzle.
        using var d = new PuzzleDriver(p.Driver);
        p.Do(() => p.Bridge.makeVideoQC = true);
        d.Load(win ? OneWalker() : OneWalker(false, Saw(new(-3, 0))));
        d.Draw(BoyAt, LeftItem);
        Assert.Equal(win, d.Outcome());
        d.Play.AdvanceSeconds(1.2f);

        var victory = d.Puzzle.victoryUI!;
        var lose = d.Puzzle.loseUI!;
        Assert.True(win ? victory.panel!.ActiveSelf : lose.panel!.ActiveSelf);
        Assert.Null(win ? victory.currentWinScene : lose.currentLoseScene);
        Assert.Equal(0, (win ? victory.showWinSceneParent! : lose.showLoseSceneParent!).ChildCount);
    }
}
