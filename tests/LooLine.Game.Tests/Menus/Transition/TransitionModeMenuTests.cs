/*
 * Checks which track the transition menu offers, drawing first and then rope rescue, and what its
 * Play and Home buttons and the back key do. Tests load a shipped level, set the profile's current
 * levels, open the menu and press a button, then wait out the panel's closing time before reading
 * the game's mode, level and recorded menu calls. A track counts as finished when its current
 * level is one past its last. The closing theory checks that choice alone, without a menu.
 */
using LooLine.Game.Core;
using LooLine.Game.Menus.Transition;
using LooLine.Game.Progress;
using LooLine.Game.Tests.UI;
using LooLine.Game.UI;

namespace LooLine.Game.Tests.Menus.Transition;

public sealed class TransitionModeMenuTests
{
    private static string Path(string button) => TransitionModeMenuTemplate.Name + "/" + button;

    private static TransitionModeMenu Open(PopupMenuFixture f) => f.Open<TransitionModeMenu>(UIManager.pathTransitionModeMenu);

    // The last shipped level loaded and won: the draw track has no level left.
    private static PopupMenuFixture FinishedDrawTrack()
    {
        var f = new PopupMenuFixture(shippedLevels: true);
        f.Driver.Load(f.Game.MAX_LEVEL);
        // One past the last level is what marks the track as finished; MAX_LEVEL itself would
        // still be offered. The caller disposes the fixture.
        f.Do(_ => UserConfig.Instance.CurLevel = f.Game.MAX_LEVEL + 1);
        return f;
    }

    [Fact]
    public void After_the_last_draw_level_it_offers_rope_rescue_and_Play_starts_its_current_level()
    {
        using var f = FinishedDrawTrack();
        // A precondition: without any shipped rope level the menu would have nothing to offer and
        // the checks below would fail for the wrong reason.
        Assert.True(f.Game.MAX_LEVEL_ROPE > 0);
        var menu = Open(f);
        Assert.Equal(Mode.RopeRescue, menu.Offered);
        Assert.True(menu.iconRopeMode!.ActiveSelf);
        Assert.False(menu.iconDrawMode!.ActiveSelf || menu.allDone!.ActiveSelf);
        Assert.False(f.CanPress(Path(TransitionModeMenuTemplate.DrawButton)));

        f.Click(Path(TransitionModeMenuTemplate.RopeButton));
        // The checks on the started level wait until the panel has had time to leave.
        f.Seconds(PopupMenu.PanelOutSeconds + 0.1f);

        Assert.Equal(Mode.RopeRescue, f.Game.mode);
        Assert.Equal("RopeRescue/Level" + f.Profile.curLevelRopeRescue, f.Game.currentLevelPath);
        Assert.NotNull(f.Game.currentRopeLevel);
        Assert.Equal("show", f.IngameMenu.Calls[^1]);
    }

    [Fact]
    public void With_both_tracks_finished_it_says_so_and_offers_home_only()
    {
        using var f = FinishedDrawTrack();
        // Finishes the rope track in the same way, so neither track has a level left.
        f.Do(_ => UserConfig.Instance.curLevelRopeRescue = f.Game.MAX_LEVEL_ROPE + 1);
        var menu = Open(f);

        Assert.Null(menu.Offered);
        Assert.True(menu.allDone!.ActiveSelf);
        Assert.False(menu.iconDrawMode!.ActiveSelf || menu.iconRopeMode!.ActiveSelf);
        Assert.False(f.CanPress(Path(TransitionModeMenuTemplate.DrawButton)));
        Assert.False(f.CanPress(Path(TransitionModeMenuTemplate.RopeButton)));
        Assert.True(f.CanPress(Path(TransitionModeMenuTemplate.HomeButton)));
    }

    [Fact]
    public void With_draw_levels_left_it_offers_the_draw_track_and_Play_starts_its_current_level()
    {
        using var f = new PopupMenuFixture(shippedLevels: true);
        f.Driver.Load(4);
        f.Do(_ =>
        {
            // Level 4 is loaded but the profile says 3, so the path "Level/Level3" later proves
            // that Play follows the profile. Rope mode and pet mode are switched on so that the
            // menu has to change both.
            UserConfig.Instance.curLevel = 3;
            f.Game.mode = Mode.RopeRescue;
            f.Game.ActivePetMode(true);
        });
        var menu = Open(f);
        Assert.Equal(Mode.DrawPee, menu.Offered);
        Assert.False(f.Game.petModeOn, "the transition leaves pet mode");
        Assert.True(menu.iconDrawMode!.ActiveSelf);
        Assert.False(menu.iconRopeMode!.ActiveSelf || menu.allDone!.ActiveSelf);
        Assert.False(f.CanPress(Path(TransitionModeMenuTemplate.RopeButton)));

        f.Click(Path(TransitionModeMenuTemplate.DrawButton));
        f.Seconds(PopupMenu.PanelOutSeconds + 0.1f);

        Assert.False(menu.SceneObject.ActiveSelf);
        Assert.Equal(Mode.DrawPee, f.Game.mode);
        Assert.Equal("Level/Level3", f.Game.currentLevelPath);
        Assert.NotNull(f.Game.currentLevel);
        Assert.Equal("hide", f.MainMenu.Calls[^1]);
        Assert.Equal("show", f.IngameMenu.Calls[^1]);
    }

    [Fact]
    public void Home_over_a_win_menu_takes_the_win_in_game_and_transition_menus_away_shows_the_main_menu_and_removes_the_level()
    {
        using var f = FinishedDrawTrack();
        f.AddMenu(UIManager.pathWinMenu);
        var win = f.Do(m => m.ShowWinMenu())!;
        var menu = Open(f);
        // Makes sure there is a level to remove, so that the null check after Home means
        // something.
        Assert.NotNull(f.Game.currentLevel);

        f.Click(Path(TransitionModeMenuTemplate.HomeButton));
        f.Seconds(PopupMenu.PanelOutSeconds + 0.1f);

        Assert.False(menu.SceneObject.ActiveSelf);
        Assert.False(win.SceneObject.ActiveSelf);
        // The cast works because AddMenu registered a RecordingMenu under the win menu's path, and
        // its last call shows it was hidden through the menu's own route.
        Assert.Equal("hide", ((RecordingMenu)win).Calls[^1]);
        Assert.Equal("hide", f.IngameMenu.Calls[^1]);
        Assert.Equal("show", f.MainMenu.Calls[^1]);
        Assert.Null(f.Game.currentLevel);
    }

    [Fact]
    public void The_back_key_goes_home_and_a_second_press_while_it_leaves_does_nothing_more()
    {
        using var f = FinishedDrawTrack();
        var menu = Open(f);
        f.PressBack();
        Assert.True(menu.IsClosing);
        // Pressed while the panel is still closing. The single "show" counted below proves that
        // going home did not run twice.
        f.PressBack();
        f.Seconds(PopupMenu.PanelOutSeconds + 0.1f);

        Assert.False(menu.SceneObject.ActiveSelf);
        Assert.Equal(1, f.MainMenu.Calls.Count(c => c == "show"));
        Assert.Null(f.Game.currentLevel);
    }

    /// <summary>
    /// With 2 draw levels, current level 2 is still playable and 3 is past the end. A track with 0
    /// levels is never offered, even at level 1, and the last row shows drawing offered while rope
    /// rescue is finished.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 1, 1, Mode.DrawPee)]
    [InlineData(2, 0, 2, 1, Mode.DrawPee)]
    [InlineData(2, 0, 3, 1, null)]
    [InlineData(2, 4, 3, 4, Mode.RopeRescue)]
    [InlineData(2, 4, 3, 5, null)]
    [InlineData(2, 4, 1, 5, Mode.DrawPee)]
    public void The_track_offered_is_the_first_with_a_level_left(int drawLevels, int ropeLevels, int curLevel, int curRope, Mode? offered)
    {
        Assert.Equal(offered, TransitionModeMenu.TrackWithLevelLeft(drawLevels, ropeLevels, curLevel, curRope));
    }
}
