/*
 * Checks how UIManager loads, caches, stacks and closes menus, and how it answers questions about
 * the pointer. Tests register menus at asset paths through MenuFixture, or build one by hand and
 * assign it to the manager, then open them through the manager's Show methods. RecordingMenu logs
 * the show and hide calls, and Builds counts how often a template was made, which tells a cached
 * menu from a reloaded one. A frame is usually stepped after an action so that its effects are in
 * place before the checks.
 */
using System.Numerics;
using LooLine.Engine.Scene;
using LooLine.Game.Core;
using LooLine.Game.UI;

namespace LooLine.Game.Tests.UI;

public sealed class UIManagerTests
{
    [Fact]
    public void A_caching_menu_loads_once_and_is_shown_again_from_the_cache()
    {
        using var f = new MenuFixture();
        // Must come before the menu is first shown: it replaces the game's own template and sets
        // the build count to 0.
        f.AddMenu(UIManager.pathWinMenu);
        var first = f.Do(m => m.ShowWinMenu());
        f.Step();
        f.Do(m => first!.Hide());
        f.Step();
        Assert.False(first!.SceneObject.ActiveSelf);
        var second = f.Do(m => m.ShowWinMenu());
        f.Step();
        Assert.Same(first, second);
        Assert.Equal(1, f.Builds[UIManager.pathWinMenu]);
        Assert.True(second!.SceneObject.ActiveInHierarchy);
        // One log holds both shows, since the same instance was hidden and brought back.
        Assert.Equal(new[] { "show", "hide", "show" }, ((RecordingMenu)second).Calls);
    }

    [Fact]
    public void A_menu_that_does_not_cache_is_destroyed_on_hide_and_loaded_again_from_its_path()
    {
        using var f = new MenuFixture();
        f.AddMenu(UIManager.pathSettingMenu, canCache: false);
        var first = f.Do(m => m.ShowSettingMenu())!;
        f.Step();
        f.Do(m => first.Hide());
        // The checks for destruction come after a step, which lets the removal of the object
        // finish.
        f.Step();
        Assert.True(first.SceneObject.IsDestroyed);
        // The manager must forget the destroyed menu too, otherwise the next show would return a
        // dead object.
        Assert.Null(f.Do(m => m.GetMenu<UIMenu>(UIManager.pathSettingMenu)));
        var second = f.Do(m => m.ShowSettingMenu())!;
        f.Step();
        Assert.NotSame(first, second);
        Assert.Equal(2, f.Builds[UIManager.pathSettingMenu]);
    }

    [Fact]
    public void A_popup_menu_ignores_the_base_hide_but_the_back_key_closes_it()
    {
        using var f = new MenuFixture();
        f.AddMenu(UIManager.pathDecorMenu, isPopup: true);
        var menu = f.Do(m => m.ShowDecorMenu())!;
        f.Step();
        // Hide is still called on the menu, but with isPopup set the base version leaves the
        // object on. The back key has to close it by another way.
        f.Do(m => menu.Hide());
        f.Step();
        Assert.True(menu.SceneObject.ActiveInHierarchy);
        f.PressBack();
        Assert.False(menu.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_loaded_menu_stretches_over_its_layer()
    {
        using var f = new MenuFixture();
        f.Runtime.Assets.Register("UI/InsetMenu", () =>
        {
            var root = new SceneObject("InsetMenu");
            // Anchored to the whole layer but inset by 40 at the sides and 300 at top and bottom,
            // so the full-size check below fails if loading leaves these offsets alone.
            root.AddComponent(new Engine.UI.RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, OffsetMin = new(40f, 300f), OffsetMax = new(-40f, -300f) });
            root.AddComponent(new UIMenu());
            return root;
        }, typeof(UIMenu));
        var menu = f.Do(m => m.ShowMenu<UIMenu>("UI/InsetMenu"))!;
        f.Step();
        Assert.Equal(new Engine.UI.UiRect(0f, 0f, 1080f, 1920f), menu.rect!.Rect);
        Assert.Same(f.Manager.parentUI1, menu.Transform.Parent);
    }

    [Fact]
    public void Layers_stack_menus_then_the_rate_and_build_show_menus_then_the_popup_then_the_advert_cover()
    {
        using var f = new MenuFixture();
        f.AddMenu(UIManager.pathWinMenu);
        f.AddMenu(UIManager.pathRateMenu);
        f.AddMenu(UIManager.pathBuildShowMenu);
        // The rate menu opens first but its layer is above the win menu's.
        f.Do(m => m.ShowRateMenu());
        f.Do(m => m.ShowWinMenu());
        f.Step();
        Assert.Equal("RateMenu", f.TopAtCentre());
        // Order on screen comes from the layer first: the rate menu is on parentUI2, so opening
        // the win menu later on parentUI1 does not cover it.
        Assert.Same(f.Manager.parentUI2, f.Manager.GetMenu<UIMenu>(UIManager.pathRateMenu)!.Transform.Parent);
        f.Do(m => m.ShowBuildShowMenu());
        f.Step();
        Assert.Equal("BuildShowMenu", f.TopAtCentre());
        f.Do(m => m.ShowUnavailableAdsPopup());
        f.Step();
        Assert.Equal(UnavailableAdsPopup.Name, f.TopAtCentre());
        f.Do(m => m.ShowLoadingAds());
        f.Step();
        Assert.Equal(LoadingAdsCover.Name, f.TopAtCentre());
        // Taking the cover away must bring back the popup beneath it, which shows that the cover
        // had not closed it.
        f.Do(m => m.HideLoadingAds());
        f.Step();
        Assert.Equal(UnavailableAdsPopup.Name, f.TopAtCentre());
    }

    [Fact]
    public void The_back_key_closes_the_top_menu_one_at_a_time_and_leaves_the_permanent_menus()
    {
        using var f = new MenuFixture();
        f.AddMenu(UIManager.pathWinMenu);
        f.AddMenu(UIManager.pathRateMenu);
        // Built by hand and assigned to the manager instead of being opened by path, because being
        // the manager's mainMenu is what makes the back key leave it alone.
        var home = new SceneObject("MainMenu");
        home.AddComponent<Engine.UI.RectTransform>();
        var main = home.AddComponent(new RecordingMenu());
        home.Transform.SetParent(f.Manager.parentUI1, false);
        f.Manager.mainMenu = main;
        var win = f.Do(m => m.ShowWinMenu())!;
        var rate = f.Do(m => m.ShowRateMenu())!;
        f.Do(m => m.ShowUnavailableAdsPopup());
        f.Step();

        f.PressBack();
        // The popup goes off only when its hide animation ends, so this press needs a wait; the
        // plain menus below are off right after theirs.
        f.Seconds(PopupAnimator.HideSeconds + 0.05f);
        Assert.False(f.Manager.unavaiableAdsMenu!.ActiveSelf);
        Assert.True(rate.SceneObject.ActiveSelf);
        f.PressBack();
        Assert.False(rate.SceneObject.ActiveSelf);
        Assert.True(win.SceneObject.ActiveSelf);
        f.PressBack();
        Assert.False(win.SceneObject.ActiveSelf);
        // Only the main menu is left by now, so this press has nothing to close. The empty log
        // below shows that Hide was not even called on it.
        f.PressBack();
        Assert.True(main.SceneObject.ActiveSelf);
        Assert.Empty(main.Calls);
    }

    [Fact]
    public void The_win_and_lose_menus_hide_the_in_game_menu_first()
    {
        using var f = new MenuFixture();
        // Not a popup, so that the Hide called by the manager really switches it off.
        var ingame = new SceneObject("IngameMenu").AddComponent(new RecordingMenu { isPopup = false });
        ingame.SceneObject.Transform.SetParent(f.Manager.parentUI1, false);
        f.Manager.ingameMenu = ingame;
        f.Do(m => m.ShowIngameMenu());
        // No test menu is registered at this path, so the game's own lose menu is loaded, as the
        // type check below confirms.
        var lose = f.Do(m => m.ShowLoseMenu());
        f.Step();
        Assert.Equal(new[] { "show", "hide" }, ingame.Calls);
        Assert.False(ingame.SceneObject.ActiveSelf);
        Assert.IsType<LooLine.Game.Menus.Lose.LoseMenu>(lose);
        Assert.True(lose!.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_missing_menu_template_is_an_error_in_the_log_and_nothing_opens()
    {
        using var f = new MenuFixture();
        var errors = new List<string>();
        // Collects error lines only. The sink must be added before the failing call, or the error
        // would be missed.
        f.Runtime.Log.AddSink((level, line) =>
        {
            if (level == Engine.Runtime.LogLevel.Error) errors.Add(line);
        });
        // A missing template gives null and a logged error with the path in it, not an exception.
        Assert.Null(f.Do(m => m.ShowMenu<UIMenu>("UI/NoSuchMenu")));
        Assert.Contains(errors, e => e.Contains("UI/NoSuchMenu", StringComparison.Ordinal));

        // A menu asked for as another kind than the one loaded is not loaded a second time.
        f.AddMenu(UIManager.pathSkinMenu);
        Assert.NotNull(f.Do(m => m.ShowSkinMenu()));
        // The path is already loaded as a RecordingMenu, so asking for another type gives null and
        // an error. The build count stays at 1.
        Assert.Null(f.Do(m => m.ShowMenu<OtherMenu>(UIManager.pathSkinMenu)));
        Assert.Equal(1, f.Builds[UIManager.pathSkinMenu]);
        Assert.Contains(errors, e => e.Contains("not a OtherMenu", StringComparison.Ordinal));
    }

    /// <summary>
    /// Bonus and Happy fall back to DrawPee, while DrawPee and RopeRescue are kept as they are.
    /// </summary>
    [Theory]
    [InlineData(Mode.DrawPee, Mode.DrawPee)]
    [InlineData(Mode.RopeRescue, Mode.RopeRescue)]
    [InlineData(Mode.Bonus, Mode.DrawPee)]
    [InlineData(Mode.Happy, Mode.DrawPee)]
    public void Going_home_resets_bonus_and_happy_play_shows_the_main_menu_and_removes_the_level(Mode before, Mode after)
    {
        using var f = new MenuFixture();
        // A level has to be loaded first, or the check that currentLevel is null would prove
        // nothing.
        f.Driver.Load(Tests.Draw.Levels.OneBoy());
        var main = new SceneObject("MainMenu").AddComponent(new RecordingMenu());
        main.SceneObject.Transform.SetParent(f.Manager.parentUI1, false);
        f.Manager.mainMenu = main;
        f.Driver.Game.mode = before;
        f.Do(m => m.ShowMainMenu());
        f.Step();
        Assert.Equal(after, f.Driver.Game.mode);
        Assert.Null(f.Driver.Game.currentLevel);
        Assert.Equal(new[] { "show" }, main.Calls);
    }

    [Fact]
    public void The_unavailable_adverts_popup_is_made_once_on_the_top_layer_and_its_button_closes_it()
    {
        using var f = new MenuFixture();
        f.Do(m => m.ShowUnavailableAdsPopup());
        f.Step();
        var popup = f.Manager.unavaiableAdsMenu!;
        Assert.Same(f.Manager.parentUI3, popup.Transform.Parent);
        // Clicks by object path, the popup's name and then its OK button, so the test does not
        // depend on where the button is drawn.
        Assert.True(f.Runtime.Ui.Click(UnavailableAdsPopup.Name + "/OK"));
        f.Seconds(PopupAnimator.HideSeconds + 0.05f);
        Assert.False(popup.ActiveSelf);
        f.Do(m => m.ShowUnavailableAdsPopup());
        f.Seconds(PopupAnimator.ShowSeconds + 0.05f);
        // The second show reuses the object made by the first one, and the full alpha below shows
        // that its entrance ran again after the hide.
        Assert.Same(popup, f.Manager.unavaiableAdsMenu);
        Assert.True(popup.ActiveInHierarchy);
        Assert.Equal(1f, popup.GetComponent<Engine.UI.CanvasGroup>()!.Alpha);
        Assert.True(f.Do(m => m.IsMenuOpen(UnavailableAdsPopup.Name)));
    }

    [Fact]
    public void The_pointer_is_over_the_interface_for_the_mouse_over_a_button_and_not_over_the_level()
    {
        using var f = new MenuFixture();
        f.AddMenu(UIManager.pathSkinMenu);
        // A small menu: only its button takes the pointer.
        f.Runtime.Assets.Register("UI/Corner", () =>
        {
            var root = UiKit.Stretched("Corner", null);
            root.AddComponent(new UIMenu());
            UiKit.Button("Play", root, "Play", new Vector2(200f, 100f), default, default, new Vector2(0f, 800f));
            return root;
        }, typeof(UIMenu));
        f.Do(m => m.ShowMenu<UIMenu>("UI/Corner"));
        f.Step();
        // The button is 200 × 100 around (540, 160), so it covers x 440 to 640 and y 110 to 210;
        // the other two points are well outside it.
        var cases = new (Vector2 Screen, bool Over)[] { (new(540f, 160f), true), (new(540f, 960f), false), (new(100f, 1800f), false) };
        foreach (var (screen, over) in cases)
        {
            f.Runtime.Input.SetPointer(screen, false);
            f.Step();
            // The pointer is up and there are no touches, so the answer has to come from the mouse
            // position alone.
            Assert.Equal(0, f.Runtime.Input.TouchCount);
            Assert.Equal(over, f.Do(m => m.IsPoiterUI()));
        }
    }

    [Fact]
    public void The_first_touch_answers_down_up_and_where_and_without_touches_there_is_no_answer()
    {
        using var f = new MenuFixture();
        var input = f.Runtime.Input;
        // Keeps the mouse from standing in for a finger, so the first check really has no touches.
        input.UseMouseAsTouch = false;
        f.Step();
        Assert.Equal((false, false, Vector3.Zero), f.Do(m => (m.OnPointerDown(), m.OnPointerUp(), m.PositionTouch())));
        input.SetTouches(new[] { new Engine.Input.TouchPoint(3, new Vector2(100f, 200f)), new Engine.Input.TouchPoint(4, new Vector2(900f, 50f)) });
        f.Step();
        Assert.Equal((true, false, new Vector3(100f, 200f, 0f)), f.Do(m => (m.OnPointerDown(), m.OnPointerUp(), m.PositionTouch())));
        // The same touches are held for a second frame: the press is reported for one frame and
        // must not repeat.
        f.Step();
        Assert.Equal((false, false), f.Do(m => (m.OnPointerDown(), m.OnPointerUp())));
        // Finger 3 is lifted while finger 4 stays down. The answer follows the first touch, so it
        // reports a release even though the screen is still touched.
        input.SetTouches(new[] { new Engine.Input.TouchPoint(4, new Vector2(900f, 50f)) });
        f.Step();
        Assert.Equal((false, true), f.Do(m => (m.OnPointerDown(), m.OnPointerUp())));
    }

    /// <summary>
    /// Never registered at a path; it serves as a type that the loaded skin menu is not.
    /// </summary>
    private sealed class OtherMenu : UIMenu
    {
    }
}
