/*
 * Operates the popups by keyboard alone or after a single click: Enter presses a menu's default
 * button, Tab moves the focus and Space flips the focused switch. Key sends one full press and
 * steps a frame, after which the tests read the focus, the profile or the calls recorded by the
 * main menu. Closing takes PanelOutSeconds, so a menu is checked for being hidden only after that
 * wait.
 */
using LooLine.Engine.Input;
using LooLine.Game.Core;
using LooLine.Game.Menus.Rate;
using LooLine.Game.Menus.Settings;
using LooLine.Game.Menus.Transition;
using LooLine.Game.Progress;
using LooLine.Game.UI;

namespace LooLine.Game.Tests.Menus.Settings;

public sealed class PopupKeyboardTests
{
    private static void Key(PopupMenuFixture f, InputKey key)
    {
        // The key goes down and up before the frame runs, so the input has to remember a press
        // shorter than one frame.
        f.Runtime.Input.SetKey(key, true);
        f.Runtime.Input.SetKey(key, false);
        f.Step();
    }

    [Fact]
    public void Enter_closes_the_settings_at_once_as_Back_is_the_default_button()
    {
        using var f = new PopupMenuFixture();
        var menu = f.Open<SettingMenu>(UIManager.pathSettingMenu);
        // No Tab comes first, so Enter acts on the default button and not on a switch that has the
        // focus.
        Key(f, InputKey.Enter);
        f.Seconds(PopupMenu.PanelOutSeconds + 0.1f);
        Assert.False(menu.SceneObject.ActiveSelf);
        Assert.True(f.Profile.music && f.Profile.sound && f.Profile.vibrate, "no switch moved");
    }

    [Fact]
    public void Tab_walks_the_switches_in_order_and_Space_flips_the_focused_one()
    {
        using var f = new PopupMenuFixture();
        var menu = f.Open<SettingMenu>(UIManager.pathSettingMenu);
        // The first Tab enters the row at the music switch; two more reach vibration, the third
        // stop.
        Key(f, InputKey.Tab);
        Assert.Equal(SettingMenuTemplate.MusicButton, f.Runtime.Ui.Focused?.SceneObject.Name);
        Key(f, InputKey.Tab);
        Key(f, InputKey.Tab);
        Assert.Equal(SettingMenuTemplate.VibrateButton, f.Runtime.Ui.Focused?.SceneObject.Name);
        Key(f, InputKey.Space);
        Assert.False(f.Profile.vibrate);
        Assert.True(f.Profile.music);
        Assert.True(menu.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Enter_on_the_rate_menu_rates_with_the_stars_chosen()
    {
        using var f = new PopupMenuFixture();
        var menu = f.Open<RateMenu>(UIManager.pathRateMenu);
        // One star is below the three that ask for a review, so Enter must record the rating and
        // leave the store closed. The default five would have opened it.
        f.Click("RateMenu/" + RateMenuTemplate.StarButton + 1);
        Key(f, InputKey.Enter);
        Assert.True(f.Profile.rate);
        Assert.Empty(f.Opener.Opened);
        f.Seconds(PopupMenu.PanelOutSeconds + 0.1f);
        Assert.False(menu.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Enter_on_the_transition_menu_plays_the_track_offered_or_goes_home_when_none_is(bool finished)
    {
        // The shipped levels are needed because the finished case is worked out from the real
        // track lengths, MAX_LEVEL and MAX_LEVEL_ROPE.
        using var f = new PopupMenuFixture(shippedLevels: true);
        f.Driver.Load(3);
        f.Do(_ =>
        {
            // Finished: every draw and rope level played.
            UserConfig.Instance.curLevel = finished ? f.Game.MAX_LEVEL + 1 : 3;
            // Both tracks have to be past their end for the finished case; with one still open the
            // menu would have something to offer.
            UserConfig.Instance.curLevelRopeRescue = finished ? f.Game.MAX_LEVEL_ROPE + 1 : 1;
        });
        f.Open<TransitionModeMenu>(UIManager.pathTransitionModeMenu);
        Key(f, InputKey.Enter);
        f.Seconds(PopupMenu.PanelOutSeconds + 0.1f);
        // Looks at the last call alone, as loading and opening may have recorded earlier ones:
        // going home ends with show, playing on ends with hide.
        Assert.Equal(finished ? "show" : "hide", f.MainMenu.Calls[^1]);
        Assert.Equal(finished, f.Game.currentLevel == null);
        Assert.Equal(Mode.DrawPee, f.Game.mode);
    }
}
