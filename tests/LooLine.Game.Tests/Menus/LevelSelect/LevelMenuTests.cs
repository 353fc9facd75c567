/*
 * Checks the level select screen as reached from the home screen: which levels are locked, how the
 * buttons pop in, and what a press or the back key leads to. Open seeds the best level and presses
 * the home button, and Menu fetches the screen that press created. Tests that press a level first
 * wait 1.5 seconds for the pop-in, then give the fade time to finish before reading the game's
 * level path and the active menus.
 */
using LooLine.Game.Menus.Ingame;
using LooLine.Game.Menus.LevelSelect;
using LooLine.Game.Tests.Menus.Home;

namespace LooLine.Game.Tests.Menus.LevelSelect;

public sealed class LevelMenuTests
{
    /// <summary>
    /// Returns while the buttons are still popping in, which the animation test needs. The caller
    /// disposes the fixture.
    /// </summary>
    private static HomeFixture Open(int best)
    {
        var f = new HomeFixture(profile: p => p.BestLevel = best);
        f.Click("MainMenu/Levels");
        return f;
    }

    /// <summary>
    /// Valid only once the screen has been opened; before that the lookup has no menu to give.
    /// </summary>
    private static LevelMenu Menu(HomeFixture f) => f.Ui.GetMenu<LevelMenu>(LevelMenu.Path)!;

    [Fact]
    public void The_ten_first_levels_show_with_locks_above_the_best_level_reached()
    {
        using var f = Open(3);
        var buttons = Menu(f).levelUIs;
        Assert.Equal(Enumerable.Range(1, 10), buttons.Select(b => b.level));
        // With a best level of 3, levels 1 to 3 are open and 4 to 10 locked; the flag and the lock
        // picture must agree.
        Assert.Equal(Enumerable.Range(1, 10).Select(l => l > 3), buttons.Select(b => b.isLock));
        Assert.Equal(Enumerable.Range(1, 10).Select(l => l > 3), buttons.Select(b => b.lockObj!.ActiveSelf));
        Assert.Equal("2", buttons[1].levelTxt!.Text);
    }

    [Fact]
    public void The_buttons_pop_in_a_tenth_of_a_second_apart()
    {
        using var f = Open(1);
        var buttons = Menu(f).levelUIs;
        // Just after each one's turn it has started to grow; the next one has not.
        for (int i = 0; i < 9; i++)
        {
            // Pass i happens about i intervals after opening. At i = 2 the third button has begun
            // to grow and the fourth is still at zero. Stopping at i = 8 keeps i + 1 within the
            // ten buttons.
            Assert.True(buttons[i].Transform.LocalScale.X > 0f, $"button {i + 1}");
            Assert.Equal(0f, buttons[i + 1].Transform.LocalScale.X);
            f.Seconds(LevelUI.PopInterval);
        }
        // The last button has only just started, so one full pop lets it reach its final size.
        f.Seconds(LevelUI.PopSeconds);
        Assert.All(buttons, b => Assert.Equal(1f, b.Transform.LocalScale.X, 3));
    }

    [Fact]
    public void An_open_level_starts_behind_the_fade_and_a_locked_one_ignores_the_click()
    {
        using var f = Open(3);
        f.Seconds(1.5f);
        // The locked level is pressed first: had it been accepted, level 4 would be loading
        // instead of level 2.
        f.Click("LevelMenu/Level4/Button");
        f.Click("LevelMenu/Level2/Button");
        f.Seconds(1f);
        Assert.Equal("Level/Level2", f.Game.currentLevelPath);
        Assert.Equal(2, f.Profile.curLevel);
        // Replaying an earlier level moves the current level back to 2 but must not lower the best
        // one.
        Assert.Equal(3, f.Profile.bestLevel);
        Assert.False(Menu(f).SceneObject.ActiveSelf);
        Assert.True(f.Ui.ingameMenu!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_in_game_label_names_the_level_chosen_not_the_one_played_last()
    {
        using var f = new HomeFixture(profile: p =>
        {
            p.BestLevel = 20;
            p.CurLevel = 20;
        });
        f.Click("MainMenu/Levels");
        f.Seconds(1.5f);
        f.Click("LevelMenu/Level3/Button");
        f.Seconds(1f);
        Assert.Equal("Level/Level3", f.Game.currentLevelPath);
        Assert.Equal("Level 3", ((IngameMenu)f.Ui.ingameMenu!).levelTxt!.Text);
    }

    [Fact]
    public void The_back_key_under_the_fade_to_a_level_leaves_the_level_alone_on_screen()
    {
        using var f = Open(3);
        f.Seconds(1.5f);
        f.Click("LevelMenu/Level2/Button");
        // The key goes down while the fade to the level is still under way, and is held for one
        // frame. The two seconds after it let both the fade and any wrongly started return home
        // play out.
        f.Runtime.Input.SetBackKey(true);
        f.Step();
        f.Runtime.Input.SetBackKey(false);
        f.Seconds(2f);
        Assert.Equal("Level/Level2", f.Game.currentLevelPath);
        Assert.True(f.Ui.ingameMenu!.SceneObject.ActiveSelf);
        Assert.False(f.Home.SceneObject.ActiveSelf);
        Assert.False(Menu(f).SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_locked_level_alone_starts_nothing_and_back_returns_home()
    {
        using var f = Open(2);
        f.Seconds(1.5f);
        f.Click("LevelMenu/Level6/Button");
        // Longer than the one second in which an open level starts in the tests above, so a level
        // that was merely late would be caught.
        f.Seconds(1.5f);
        Assert.Null(f.Game.currentLevel);
        f.Click("LevelMenu/Back");
        Assert.True(f.Home.SceneObject.ActiveSelf);
        Assert.False(Menu(f).SceneObject.ActiveSelf);
    }
}
