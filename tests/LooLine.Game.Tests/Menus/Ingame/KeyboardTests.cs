/*
 * Plays the game from the keyboard: shortcuts in a level, Esc, Tab focus, and Enter or Space on
 * menus and popups. MenuPlay's Key and Escape press and release within a single frame and then
 * step once, so a handler has to notice a press that is already over. Fades, popups and adverts
 * run on simulated time, and the tests wait for them before the next key or check.
 */
using LooLine.Engine.Input;
using LooLine.Game.Services.Platform;
using LooLine.Game.Tests.Draw;
using LooLine.Game.UI;

namespace LooLine.Game.Tests.Menus.Ingame;

public sealed class KeyboardTests
{
    [Fact]
    public void H_and_S_ask_for_the_same_rewarded_adverts_as_the_buttons_and_H_shows_the_hint_once_rewarded()
    {
        using var p = new MenuPlay(IngameMenuTests.Track(3));
        var level = p.Play(1);
        p.Key(InputKey.H);
        Assert.NotNull(p.Advert);
        Assert.False(level.hintObj!.ActiveSelf);
        p.WatchRewarded();
        Assert.True(level.hintObj.ActiveSelf);

        // The next rewarded advert loads once the last one has closed.
        p.Seconds(1.1f);
        p.Key(InputKey.S);
        // WatchRewarded fails when no advert is up, so it also proves that S asked for one.
        p.WatchRewarded();
        p.Seconds(0.6f);
        Assert.Equal("Level/Level2", p.Game.currentLevelPath);
    }

    [Fact]
    public void R_replays_the_level_and_does_nothing_while_a_popup_covers_the_overlay()
    {
        // With no adverts to be had, H opens the unavailable popup, which is used here as the
        // cover over the overlay.
        using var p = new MenuPlay(IngameMenuTests.Track(2), AdFill.Never);
        var level = p.Play(1);
        p.Key(InputKey.H);
        Assert.True(p.IsOpen(UnavailableAdsPopup.Name));
        p.Key(InputKey.R);
        // Long enough for a replay to have swapped the level, as the second R below does in the
        // same time.
        p.Seconds(0.6f);
        Assert.Same(level, p.Game.currentLevel);

        p.Click("AdsUnavailablePopUp/OK");
        p.Seconds(0.5f);
        p.Key(InputKey.R);
        p.Seconds(0.6f);
        Assert.NotSame(level, p.Game.currentLevel);
        Assert.Equal("Level/Level1", p.Game.currentLevelPath);
    }

    [Fact]
    public void Esc_closes_the_top_popup_first_and_then_in_a_level_does_what_back_does()
    {
        using var p = new MenuPlay(IngameMenuTests.Track(2), AdFill.Never);
        var level = p.Play(1);
        p.Click("IngameMenu/Skip");
        Assert.True(p.IsOpen(UnavailableAdsPopup.Name));
        // The first Esc is spent on the popup: level and overlay must survive it. Only the second
        // goes back and removes both.
        p.Escape();
        p.Seconds(0.5f);
        Assert.False(p.IsOpen(UnavailableAdsPopup.Name));
        Assert.Same(level, p.Game.currentLevel);
        Assert.True(p.Ingame.SceneObject.ActiveSelf);

        p.Escape();
        p.Seconds(0.6f);
        Assert.Null(p.Game.currentLevel);
        Assert.False(p.Ingame.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Tab_reaches_every_button_of_the_overlay_and_enter_presses_the_focused_one()
    {
        using var p = new MenuPlay(IngameMenuTests.Track(2));
        var level = p.Play(1);
        var names = new HashSet<string>();
        // Four presses giving four different names mean that Tab visits the buttons without
        // repeating one. The set ignores the order, so the tab order itself is not fixed here.
        for (int i = 0; i < 4; i++)
        {
            p.Key(InputKey.Tab);
            names.Add(p.Runtime.Ui.Focused!.SceneObject.Name);
        }
        Assert.Equal(new HashSet<string> { "Back", "Replay", "Hint", "Skip" }, names);
        while (p.Runtime.Ui.Focused!.SceneObject.Name != "Hint") p.Key(InputKey.Tab);
        // Focus was moved on until it reached Hint, so Enter must act on that button and bring up
        // its advert.
        p.Key(InputKey.Enter);
        Assert.NotNull(p.Advert);
        p.WatchRewarded();
        Assert.True(level.hintObj!.ActiveSelf);
    }

    [Fact]
    public void On_the_lose_menu_enter_is_replay_esc_is_home_and_tab_reaches_all_four_buttons()
    {
        // Drawing the first level's hint loses it, which is the way to the lose menu; the second
        // level gives Skip somewhere to go.
        var track = new[] { Levels.TrapInBoysLane(), Levels.OneBoy() };
        using var p = new MenuPlay(track);
        p.Play(1);
        p.Driver.DrawHint(track[0]);
        // The pattern is false while the menu is still null, so the wait also covers its creation.
        Assert.True(p.Driver.Until(() => p.Lose is { SceneObject.ActiveSelf: true }, 6f));
        p.Seconds(1f);
        var names = new HashSet<string>();
        for (int i = 0; i < 4; i++)
        {
            p.Key(InputKey.Tab);
            names.Add(p.Runtime.Ui.Focused!.SceneObject.Name);
        }
        Assert.Equal(new HashSet<string> { "Replay", "Skip", "Home", "Back" }, names);

        // A click at the screen's origin takes the focus off the buttons. Otherwise Enter would
        // press the button Tab left focused instead of the menu's default, replay.
        p.Runtime.Input.SetPointer(System.Numerics.Vector2.Zero, true);
        p.Runtime.Input.SetPointer(System.Numerics.Vector2.Zero, false);
        p.Step();
        Assert.Null(p.Runtime.Ui.Focused);
        p.Key(InputKey.Enter);
        p.Seconds(0.6f);
        // Level1 rather than Level2 shows that Enter replayed and did not skip.
        Assert.Equal("Level/Level1", p.Game.currentLevelPath);
        Assert.False(p.Lose!.SceneObject.ActiveSelf);

        // Drawing waits for the fade to lift.
        p.Seconds(1f);
        // The replay closed the lose menu, so the level is lost a second time to try Esc on it.
        p.Driver.DrawHint(track[0]);
        Assert.True(p.Driver.Until(() => p.Lose!.SceneObject.ActiveSelf, 6f));
        p.Seconds(1f);
        p.Escape();
        p.Seconds(0.6f);
        Assert.False(p.Lose!.SceneObject.ActiveSelf);
        Assert.Null(p.Game.currentLevel);
    }

    [Fact]
    public void The_road_by_keyboard_enter_plays_from_home_and_goes_on_from_the_win_menu_and_closes_the_no_advert_popup()
    {
        // AdFill.Never keeps adverts from cutting into the way from one level to the next and lets
        // H open the popup.
        using var p = new MenuPlay(IngameMenuTests.Track(3), AdFill.Never);
        p.Do(() => p.Menus.ShowMainMenu());
        p.Seconds(1f);
        p.Key(InputKey.Enter);
        p.Seconds(1.6f);
        Assert.Equal("Level/Level1", p.Game.currentLevelPath);
        Assert.True(p.Ingame.SceneObject.ActiveSelf);

        p.Key(InputKey.H);
        Assert.True(p.IsOpen(UnavailableAdsPopup.Name));
        p.Seconds(0.5f);
        // Space closes the popup here, where the other menus on this road are answered with Enter.
        p.Key(InputKey.Space);
        p.Seconds(0.5f);
        Assert.False(p.IsOpen(UnavailableAdsPopup.Name));

        // The track is made of one-boy levels, so this definition's hint solves the level on
        // screen.
        p.Driver.DrawHint(Levels.OneBoy());
        Assert.True(p.Driver.Until(() => p.IsOpen("WinMenu"), 6f), "no win menu");
        p.Seconds(3f);
        p.Key(InputKey.Enter);
        p.Seconds(1.6f);
        Assert.Equal("Level/Level2", p.Game.currentLevelPath);
    }
}
