using System.Numerics;
using LooLine.Engine.Assets;
using LooLine.Engine.Input;
using LooLine.Engine.Scene;
using LooLine.Engine.UI;
using LooLine.Game.Core;
using LooLine.Game.Services.Bridge;
using LooLine.Game.Toolkit;

namespace LooLine.Game.UI;

/// <summary>
/// The one place that opens menus. Menus load by path ("UI/" + name) the first time they are
/// shown, onto their layer, and are shown from the cache afterwards; a menu that does not cache
/// destroys itself on hide and is loaded again next time. The main and in-game menus are
/// permanent. It also owns the loading-advert cover and the unavailable-adverts popup, closes
/// the top menu on the back key, and answers pointer questions for the level.
/// </summary>
public sealed class UIManager : Singleton0<UIManager>
{
    public const string pathWinMenu = "UI/WinMenu";
    public const string pathLoseMenu = "UI/LoseMenu";
    public const string pathSettingMenu = "UI/SettingMenu";
    public const string pathRateMenu = "UI/RateMenu";
    public const string pathSkinMenu = "UI/SkinMenu";
    public const string pathTrySkinMenu = "UI/TrySkinMenu";
    public const string pathTransitionModeMenu = "UI/TransitionModeMenu";
    public const string pathDecorMenu = "UI/DecorMenu";
    public const string pathBonusMenu = "UI/BonusMenu";
    public const string pathBuildShowMenu = "UI/BuildShowMenu";
    public const string pathChooseToiletMenu = "UI/ChooseToiletMenu";
    public const string pathChooseDoorMenu = "UI/ChooseDoorMenu";

    private readonly Dictionary<string, UIMenu> _menus = new(StringComparer.Ordinal);
    private InputState _input = null!;
    private UiSystem _ui = null!;

    /// <summary>Template of the unavailable-adverts popup.</summary>
    public Template? adsUnavailablePopUp;

    /// <summary>The permanent main menu.</summary>
    public UIMenu? mainMenu;

    /// <summary>The permanent in-game menu.</summary>
    public UIMenu? ingameMenu;

    /// <summary>Layer 1: the menus.</summary>
    public Transform? parentUI1;

    /// <summary>Layer 2, above it: the rate and build-show menus.</summary>
    public Transform? parentUI2;

    /// <summary>Layer 3, on top: the unavailable-adverts popup.</summary>
    public Transform? parentUI3;

    /// <summary>The full-screen cover shown while an advert loads.</summary>
    public SceneObject? loadingAdsCover;

    /// <summary>The unavailable-adverts popup, once it has been shown.</summary>
    public SceneObject? unavaiableAdsMenu { get; private set; }

    /// <inheritdoc />
    protected override void OnCreated()
    {
        base.OnCreated();
        _input = Runtime.Input;
        _ui = Runtime.Ui;
    }

    /// <summary>Hides the in-game menu, then shows the win menu.</summary>
    public UIMenu? ShowWinMenu()
    {
        ingameMenu?.Hide();
        return ShowMenu<UIMenu>(pathWinMenu);
    }

    /// <summary>Hides the in-game menu, then shows the lose menu.</summary>
    public UIMenu? ShowLoseMenu()
    {
        ingameMenu?.Hide();
        return ShowMenu<UIMenu>(pathLoseMenu);
    }

    /// <summary>Shows the rate menu, on layer 2.</summary>
    public UIMenu? ShowRateMenu() => ShowMenu<UIMenu>(pathRateMenu);

    /// <summary>Shows the toilet offer.</summary>
    public UIMenu? ShowChooseToiletMenu() => ShowMenu<UIMenu>(pathChooseToiletMenu);

    /// <summary>Shows the door offer.</summary>
    public UIMenu? ShowChooseDoorMenu() => ShowMenu<UIMenu>(pathChooseDoorMenu);

    /// <summary>Shows the bonus-level offer.</summary>
    public UIMenu? ShowBonusMenu() => ShowMenu<UIMenu>(pathBonusMenu);

    /// <summary>Shows the build-show menu, on layer 2.</summary>
    public UIMenu? ShowBuildShowMenu() => ShowMenu<UIMenu>(pathBuildShowMenu);

    /// <summary>Shows the decoration menu.</summary>
    public UIMenu? ShowDecorMenu() => ShowMenu<UIMenu>(pathDecorMenu);

    /// <summary>Shows the mode-transition menu.</summary>
    public UIMenu? ShowTransitionModeMenu() => ShowMenu<UIMenu>(pathTransitionModeMenu);

    /// <summary>Shows the settings.</summary>
    public UIMenu? ShowSettingMenu() => ShowMenu<UIMenu>(pathSettingMenu);

    /// <summary>Shows the skin shop.</summary>
    public UIMenu? ShowSkinMenu() => ShowMenu<UIMenu>(pathSkinMenu);

    /// <summary>Shows the try-skin offer.</summary>
    public UIMenu? ShowTrySkinMenu() => ShowMenu<UIMenu>(pathTrySkinMenu);

    /// <summary>Back home: bonus and happy play fall back to draw mode, the main menu shows, and the level goes.</summary>
    public void ShowMainMenu()
    {
        var game = GameManager.Instance;
        game.ResetMode();
        mainMenu?.Show();
        game.RecycleLevel();
    }

    /// <summary>Shows the in-game menu.</summary>
    public void ShowIngameMenu() => ingameMenu?.Show();

    /// <summary>Covers the screen while an advert loads.</summary>
    public void ShowLoadingAds() => loadingAdsCover?.SetActive(true);

    /// <summary>Lifts the loading-advert cover.</summary>
    public void HideLoadingAds() => loadingAdsCover?.SetActive(false);

    /// <summary>Shows the unavailable-adverts popup on the top layer, making it the first time; it closes itself.</summary>
    public void ShowUnavailableAdsPopup()
    {
        if (unavaiableAdsMenu == null || unavaiableAdsMenu.IsDestroyed)
        {
            if (adsUnavailablePopUp == null || parentUI3 == null)
            {
                Runtime.Log.Error("The unavailable-adverts popup has no template or no layer.");
                return;
            }
            unavaiableAdsMenu = Place(adsUnavailablePopUp, parentUI3);
        }
        unavaiableAdsMenu.SetActive(true);
    }

    /// <summary>
    /// Shows the menu at <paramref name="path"/>: loaded onto its layer the first time (or again after
    /// it destroyed itself), then its <see cref="UIMenu.Show"/>. Null, with an error in the log, when
    /// the path holds no template whose root carries a <typeparamref name="T"/>.
    /// </summary>
    public T? ShowMenu<T>(string path) where T : UIMenu
    {
        if (_menus.TryGetValue(path, out var cached) && cached.IsAlive && cached is not T)
        {
            Runtime.Log.Error($"The menu at '{path}' is a {cached.GetType().Name}, not a {typeof(T).Name}.");
            return null;
        }
        var menu = GetMenu<T>(path);
        if (menu == null)
        {
            var layer = LayerOf(path);
            var template = Runtime.Assets.Load(path);
            if (template == null || layer == null)
            {
                Runtime.Log.Error(template == null ? $"No menu template at '{path}'." : $"No interface layer for '{path}'.");
                return null;
            }
            var root = Place(template, layer);
            menu = root.GetComponent<T>();
            if (menu == null)
            {
                Runtime.Log.Error($"The template at '{path}' carries no {typeof(T).Name}.");
                root.Destroy();
                return null;
            }
            _menus[path] = menu;
        }
        menu.Show();
        return menu;
    }

    /// <summary>The loaded menu at <paramref name="path"/>, or null when it was never shown or destroyed itself.</summary>
    public T? GetMenu<T>(string path) where T : UIMenu =>
        _menus.TryGetValue(path, out var menu) && menu.IsAlive ? menu as T : null;

    /// <summary>True when a menu or popup named <paramref name="name"/> is open in the interface.</summary>
    public bool IsMenuOpen(string name)
    {
        var obj = _ui.FindElement(name);
        return obj != null && (obj.GetComponent<UIMenu>() != null || obj.GetComponent<Popup>() != null);
    }

    /// <summary>The pointer is over an interface element: the first touch when there are touches, else the mouse.</summary>
    public bool IsPoiterUI()
    {
        if (_input.TouchCount > 0) return _ui.IsPointerOverElement(_input.GetTouch(0).FingerId);
        return _ui.ElementAt(_input.PointerPosition) != null;
    }

    /// <summary>The first touch has just begun.</summary>
    public bool OnPointerDown() => _input.TouchCount > 0 && _input.GetTouch(0).Phase == TouchPhase.Began;

    /// <summary>The first touch has just ended.</summary>
    public bool OnPointerUp() => _input.TouchCount > 0 && _input.GetTouch(0).Phase == TouchPhase.Ended;

    /// <summary>The first touch's screen position with z 0, or zero without touches.</summary>
    public Vector3 PositionTouch() => _input.TouchCount > 0 ? new Vector3(_input.GetTouch(0).Position, 0f) : Vector3.Zero;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        // The back key belongs to an advert on its way or on screen, not to the menus beneath: leaving a
        // menu under the cover stops the routine that lifts it, and one under the card closes unseen.
        if (loadingAdsCover is { ActiveSelf: true } || OrukBridge.instance?.MaxManager is { IsShowingAd: true }) return;
        // Nor to a menu under the fade: the change waiting for the cover would bring its screen back over the one left for.
        if (FadeMenu.InstanceOrNull is { Covering: true }) return;
        // With nothing to close, the back key in a level does what the in-game Back does.
        if (_input.BackPressed && !CloseTopMenu() && ingameMenu is { SceneObject.ActiveInHierarchy: true }) ingameMenu.Back();
    }

    /// <summary>Closes the topmost open menu or popup of the three layers; the permanent menus stay. False when none is open.</summary>
    public bool CloseTopMenu()
    {
        return CloseTopOn(parentUI3) || CloseTopOn(parentUI2) || CloseTopOn(parentUI1);
    }

    private bool CloseTopOn(Transform? layer)
    {
        if (layer == null) return false;
        for (int i = layer.ChildCount - 1; i >= 0; i--)
        {
            var obj = layer.GetChild(i).SceneObject;
            if (!obj.ActiveInHierarchy || obj.IsDestroyed) continue;
            var menu = obj.GetComponent<UIMenu>();
            if (menu != null && menu != mainMenu && menu != ingameMenu)
            {
                menu.Back();
                return true;
            }
            if (obj.GetComponent<Popup>() is { } popup)
            {
                popup.hide();
                return true;
            }
        }
        return false;
    }

    private Transform? LayerOf(string path) => path is pathRateMenu or pathBuildShowMenu ? parentUI2 : parentUI1;

    private SceneObject Place(Template template, Transform layer)
    {
        var root = Runtime.Assets.Instantiate(template, layer);
        root.Transform.LocalPosition = Vector3.Zero;
        root.Transform.LocalScale = Vector3.One;
        return root;
    }
}
