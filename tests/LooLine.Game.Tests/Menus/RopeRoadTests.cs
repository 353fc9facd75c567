/*
 * Plays the rope track from the home screen to the win or lose menu and on from there. RopeTrack
 * sets the profile and clicks the rope entry, AwaitRopeLevel waits until the level can be played,
 * and Play drags the winning or losing path and waits for the matching menu. The tests then click
 * Next, Replay or Home and check the loaded path, the track's progress in the profile and which
 * menus are open. AwaitRopeLevel has to run before Play after every load, since a drag needs a
 * level that is ready.
 */
using LooLine.Game.Content.Levels;
using LooLine.Game.Core;
using LooLine.Game.Menus.Home;
using LooLine.Game.Menus.Lose;
using LooLine.Game.Menus.Win;
using LooLine.Game.Tests.Menus.Home;
using LooLine.Game.Tests.RopeRescue;
using LooLine.Game.UI;

namespace LooLine.Game.Tests.Menus;

/// <summary>The rope track by clicks: the home screen's rope entry, a rope level won or lost, and on through the menus.</summary>
public sealed class RopeRoadTests
{
    private static HomeFixture RopeTrack(int ropeLevel)
    {
        var f = new HomeFixture(profile: p =>
        {
            // The draw level is set to a number of its own, so that a rope win which moved the
            // wrong track would show.
            p.CurLevel = 20;
            p.curLevelRopeRescue = ropeLevel;
        });
        // As in the window: the mouse reaches the rope as finger -1.
        f.Runtime.Input.UseMouseAsTouch = false;
        f.Click(MainMenuTemplate.Name + "/RopeMode");
        AwaitRopeLevel(f, ropeLevel);
        return f;
    }

    private static void AwaitRopeLevel(HomeFixture f, int number)
    {
        // A loaded level is not enough: the fade has to finish too, or the drag could start while
        // the screen is still changing.
        Assert.True(f.Until(() => f.Game.currentRopeLevel != null && !f.Do(() => FadeMenu.Instance.Running > 0), 3f), "no rope level to play");
        Assert.Equal($"RopeRescue/Level{number}", f.Game.currentLevelPath);
        f.Step(5);
    }

    private static void Play(HomeFixture f, int number, bool win)
    {
        var def = RopeDriver.Read(number);
        // The level's own data holds both paths: following Hint wins it and following Wrong loses
        // it.
        RopeDriver.Drag(f.Driver, win ? def.Hint : def.Wrong);
        string menu = win ? WinMenuTemplate.Name : LoseMenuTemplate.Name;
        // The result is reached by playing frames after the drag, so the menu is polled for up to
        // 15 seconds and not expected at once.
        Assert.True(f.Until(() => f.IsOpen(menu), 15f), $"the {menu} did not open");
        Assert.False(f.Do(() => f.Ui.ingameMenu!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_won_rope_level_opens_the_win_menu_pays_and_next_plays_the_next_rope_level()
    {
        using var f = RopeTrack(1);
        Play(f, 1, win: true);
        Assert.Equal(2, f.Profile.curLevelRopeRescue);
        Assert.Equal(20, f.Profile.curLevel);
        // Polled because the ten coins need not be in the profile at the moment the win menu
        // opens.
        Assert.True(f.Until(() => f.Profile.coin == 10, 2f));

        f.Click(WinMenuTemplate.Name + "/Next");
        AwaitRopeLevel(f, 2);
        Assert.Equal(Mode.RopeRescue, f.Game.mode);
        Assert.False(f.IsOpen(WinMenuTemplate.Name));
        Assert.True(f.Do(() => f.Ui.ingameMenu!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Replay_on_the_win_menu_plays_the_won_rope_level_again_and_home_leaves_the_track()
    {
        using var f = RopeTrack(3);
        Play(f, 3, win: true);
        f.Click(WinMenuTemplate.Name + "/Replay");
        AwaitRopeLevel(f, 3);
        // Winning level 3 moved both numbers to 4. Replay takes the current one back to 3 but
        // leaves the best at 4, so no progress is lost.
        Assert.Equal((3, 4), (f.Profile.curLevelRopeRescue, f.Profile.BestLevelRopeRescue));

        Play(f, 3, win: true);
        f.Click(WinMenuTemplate.Name + "/Home");
        Assert.True(f.Until(() => f.IsOpen(MainMenuTemplate.Name), 2f));
        // Home must also unload the level, not merely cover it with the main menu.
        Assert.Null(f.Game.currentRopeLevel);
    }

    [Fact]
    public void A_lost_rope_level_opens_the_lose_menu_and_replay_plays_it_again()
    {
        using var f = RopeTrack(2);
        Play(f, 2, win: false);
        Assert.Null(f.Game.currentRopeLevel);
        // A loss leaves the current number where it was, and that is what lets Replay load the
        // same level.
        Assert.Equal(2, f.Profile.curLevelRopeRescue);

        f.Click(LoseMenuTemplate.Name + "/Replay");
        AwaitRopeLevel(f, 2);
        Assert.False(f.IsOpen(LoseMenuTemplate.Name));
        // Winning the replayed level shows that it came back fresh and not in its lost state.
        Play(f, 2, win: true);
    }

    [Fact]
    public void Next_after_the_last_rope_level_opens_the_transition_menu()
    {
        // The last number is counted from the level files, so the test keeps up when levels are
        // added; it relies on their numbering having no gaps.
        int last = Directory.GetFiles(Path.Combine(LevelLibrary.FindAssetsRoot(), LevelLibrary.RopeFolder), "Level*.json").Length;
        using var g = RopeTrack(last);
        Assert.Equal(last, g.Game.MAX_LEVEL_ROPE);
        Play(g, last, win: true);
        // One past the last level marks the track as finished, and Next has to notice this before
        // it tries to load a level.
        Assert.Equal(last + 1, g.Profile.curLevelRopeRescue);
        g.Click(WinMenuTemplate.Name + "/Next");
        Assert.True(g.Until(() => g.IsOpen("TransitionModeMenu"), 1f));
        Assert.False(g.IsOpen(WinMenuTemplate.Name));
        // Gives a wrongly started load time to show: the path must still name the last level
        // behind the transition menu.
        g.Seconds(1.5f);
        Assert.Equal($"RopeRescue/Level{last}", g.Game.currentLevelPath);
    }
}
