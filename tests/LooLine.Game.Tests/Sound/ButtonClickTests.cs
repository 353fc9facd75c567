/*
 * Presses buttons in a running game and counts the "Button" effects that start as a result. Each
 * test first brings the wanted menu up, through a HomeFixture for the home screens or a MenuPlay
 * for a level in play, and then hands the press to Clicks. Clicks waits, presses, lets time run
 * and counts, so sounds made on the way to the menu stay out of the result.
 */
using LooLine.Engine.UI;
using LooLine.Game.Progress;
using LooLine.Game.Services.Ads.Cards;
using LooLine.Game.Sound;
using LooLine.Game.Tests.Draw;
using LooLine.Game.Tests.Menus.Home;
using LooLine.Game.Tests.Menus.Ingame;

namespace LooLine.Game.Tests.Sound;

/// <summary>Every button of the game clicks once with the "Button" effect when pressed; an advert's buttons and a press a button does not take stay silent.</summary>
public sealed class ButtonClickTests
{
    // Routes: a level won from a fresh profile, or from the open one, whose win offers a room to build.
    private const string Win = "win", WinOffer = "win with offer";

    // Every mode open, coins for the shops.
    private static void Opened(UserConfig p)
    {
        // Has to be applied as the fixture's starting profile, since the home buttons and shop
        // rows pressed below rely on it.
        p.CurLevel = 20;
        p.Coin = 900;
    }

    /// <summary>
    /// The first value is the way to the menu: empty for the home screen, a button path to press
    /// first, or one of the two win routes. The second is the button under test. A row with
    /// "MainMenu/Decor" and "DecorMenu/Back" opens the decor menu, then counts only the press on
    /// Back.
    /// </summary>
    [Theory]
    [InlineData("", "MainMenu/Play")]
    [InlineData("", "MainMenu/Setting")]
    [InlineData("", "MainMenu/Decor")]
    [InlineData("", "MainMenu/Levels")]
    [InlineData("", "MainMenu/Skin")]
    [InlineData("", "MainMenu/Brushes")]
    [InlineData("", "MainMenu/RopeMode")]
    [InlineData("", "MainMenu/PetMode")]
    [InlineData("", "MainMenu/HappyMode")]
    [InlineData("MainMenu/Setting", "SettingMenu/Vibration")]
    [InlineData("MainMenu/Setting", "SettingMenu/Back")]
    [InlineData(Win, "WinMenu/Next")]
    [InlineData(Win, "WinMenu/Replay")]
    [InlineData(Win, "WinMenu/Home")]
    [InlineData(WinOffer, "BuildShowMenu/Build")]
    [InlineData(WinOffer, "BuildShowMenu/Close")]
    [InlineData("MainMenu/Play", "IngameMenu/Replay")]
    [InlineData("MainMenu/Play", "IngameMenu/Back")]
    [InlineData("MainMenu/Play", "IngameMenu/Hint")]
    [InlineData("MainMenu/Decor", "DecorMenu/Lock0")]
    [InlineData("MainMenu/Decor", "DecorMenu/Next")]
    [InlineData("MainMenu/Decor", "DecorMenu/Bonus")]
    [InlineData("MainMenu/Decor", "DecorMenu/Back")]
    [InlineData("MainMenu/Levels", "LevelMenu/Level2/Button")]
    [InlineData("MainMenu/Levels", "LevelMenu/Back")]
    [InlineData("MainMenu/Skin", "SkinMenu/Male 7/Buy")]
    [InlineData("MainMenu/Skin", "SkinMenu/Close")]
    [InlineData("MainMenu/Brushes", "BrushShop/Brush2/UnlockGroup/Unlock")]
    [InlineData("MainMenu/Brushes", "BrushShop/Back")]
    public void A_press_on_a_game_button_clicks_once(string route, string button)
    {
        // Only the plain win route starts without the opened profile, because with it the win
        // leads to the build offer instead of leaving the win menu to be pressed.
        using var f = new HomeFixture(sounds: true, profile: route == Win ? null : Opened);
        if (route is Win or WinOffer) f.PlayAndWin();
        else if (route.Length > 0) f.Click(route);
        Assert.Equal(1, Clicks(f.Driver, () => f.Click(button)));
    }

    [Theory]
    [InlineData("LoseMenu/Replay")]
    [InlineData("LoseMenu/Skip")]
    [InlineData("LoseMenu/Home")]
    public void A_press_on_the_lose_menu_clicks_once(string button)
    {
        using var p = new MenuPlay(new[] { Levels.TrapInBoysLane(), Levels.OneBoy() });
        p.Play(1);
        // The hint of this level runs into the trap, so drawing it is the way to lose.
        p.Driver.DrawHint(Levels.TrapInBoysLane());
        // The lose menu comes some time after the stroke, so its appearance is awaited for up to
        // six seconds before any button is pressed.
        Assert.True(p.Driver.Until(() => p.Lose is { SceneObject.ActiveSelf: true }, 6f), "no lose menu");
        p.Seconds(1f);
        Assert.Equal(1, Clicks(p.Driver, () => p.Click(button)));
    }

    [Fact]
    public void An_adverts_buttons_stay_silent()
    {
        using var p = new MenuPlay(new[] { Levels.OneBoy(), Levels.OneBoy() });
        p.Play(1);
        p.Click("IngameMenu/Skip");
        p.Seconds(1f);
        // Without an open advert the silent presses below would prove nothing.
        Assert.NotNull(p.Advert);
        Assert.Equal(0, Clicks(p.Driver, () => p.Click("AdAction")));
        // The close button is pressed only after the reward time has run; the null check at the
        // end shows that the silent press did close the advert.
        p.Seconds(HouseFullScreenAd.RewardSeconds);
        Assert.Equal(0, Clicks(p.Driver, () => p.Click("AdClose")));
        Assert.Null(p.Advert);
    }

    [Fact]
    public void A_press_the_button_does_not_take_is_silent_disabled_or_covered()
    {
        using var f = new HomeFixture(sounds: true, profile: Opened);
        var play = f.Do(() => f.Runtime.Ui.FindButton("MainMenu/Play")!);
        // The press goes to a screen point, not to the button by name, so that the interface
        // itself decides who receives it.
        var centre = f.Do(() => f.Runtime.Ui.CanvasToScreen(play.GetComponent<RectTransform>()!.Rect.Center));
        // A press takes two frames, one with the pointer down and one with it up at the same
        // point.
        void Press()
        {
            f.Runtime.Input.SetPointer(centre, true);
            f.Step();
            f.Runtime.Input.SetPointer(centre, false);
            f.Step();
        }

        f.Do(() => play.Interactable = false);
        Assert.Equal(0, Clicks(f.Driver, Press));

        // Enabled again, so that in the second half only the open settings menu can keep the press
        // from the button.
        f.Do(() => play.Interactable = true);
        f.Click("MainMenu/Setting");
        Assert.True(f.Until(() => f.IsOpen("SettingMenu")));
        Assert.Equal(0, Clicks(f.Driver, Press));
        // Silence alone could hide a press that worked without a sound; no current level shows
        // that Play did not act.
        Assert.Null(f.Game.currentLevel);
    }

    [Fact]
    public void With_the_sound_switched_off_a_press_is_silent()
    {
        using var f = new HomeFixture(sounds: true, profile: Opened);
        f.Do(() => f.Profile.Sound = false);
        Assert.Equal(0, Clicks(f.Driver, () => f.Click("MainMenu/Setting")));
        // The menu still opens, so the press was taken and only its sound was missing.
        Assert.True(f.IsOpen("SettingMenu"));
    }

    /// <summary>How many "Button" effects <paramref name="press"/> starts, from a moment clear of the effects' throttle.</summary>
    private static int Clicks(PlayDriver driver, Action press)
    {
        // Waits just longer than the effects' minimum interval; otherwise a click from the route
        // could swallow the one being counted.
        driver.AdvanceSeconds(SoundManager.MIN_INTERVAL + 0.05f);
        float before = driver.Runtime.Time.UnscaledTime;
        press();
        driver.AdvanceSeconds(0.5f);
        // Only starts strictly later than the moment before the press count, so one earlier click
        // and one new click give 1. The half second above leaves room for a sound that starts some
        // frames after the press.
        return driver.Runtime.Audio.RecentlyStarted.Count(s => s.ClipName == GameSounds.Button && s.Time > before);
    }
}
