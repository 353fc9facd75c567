using System.Numerics;
using LooLine.Engine.Runtime;
using LooLine.Engine.Scene;
using LooLine.Engine.UI;
using LooLine.Game.Core;
using LooLine.Game.Progress;
using LooLine.Game.Services.Ads;
using LooLine.Game.Services.Ads.House;
using LooLine.Game.Services.Bridge;
using LooLine.Game.Services.Consent;
using LooLine.Game.Services.Platform;
using LooLine.Game.Tests.Ads;
using LooLine.Game.Tests.Draw;
using LooLine.Game.Tests.Sound;
using LooLine.Game.Tests.UI;
using LooLine.Game.UI;

namespace LooLine.Game.Tests.Menus;

/// <summary>
/// The whole game headless with the desktop pieces the popups talk to: the advert facade over the
/// house network, short test clips for every sound, the usage answer, an address opener that keeps
/// what it was asked to open, and a main menu and an in-game menu that record what was asked of them.
/// </summary>
internal sealed class PopupMenuFixture : IDisposable
{
    private readonly MenuFixture _menus;

    /// <param name="usageConsent">Installs the usage answer, as the desktop start-up does.</param>
    /// <param name="review">The in-app review service; the desktop's when null.</param>
    /// <param name="shippedLevels">Plays the level files under assets/ instead of an empty level folder.</param>
    public PopupMenuFixture(bool usageConsent = true, IInAppReview? review = null, bool shippedLevels = false)
    {
        _menus = new MenuFixture(new PlayDriver(shippedLevels: shippedLevels, clips: new TestClips()));
        Opener = new LoggedUrlOpener(Runtime.Log);
        using (Runtime.Enter())
        {
            var globals = Runtime.Globals;
            globals.Set<IUrlOpener>(Opener);
            globals.Set(new AppInfo("com.looline.test", "1.0.0"));
            globals.Set(review ?? new DesktopInAppReview(Runtime.Log));
            if (usageConsent)
            {
                Consent = new UsageConsent(Runtime.Prefs);
                globals.Set(Consent);
            }
            var facade = new SceneObject("OrukBridge");
            OrukBridgeSetup.Build(facade, new OrukServices
            {
                Mediation = HouseAds.AddMediation(facade, AdFill.Always, 1), Units = AdsFixture.Units,
                BannerNetwork = HouseAds.AddBannerNetwork(facade, AdFill.Always, 1, null), InGameAds = new HouseInGameAds(),
                Analytics = new RecordingAnalytics(), Attribution = new RecordingAnalytics(),
            });
            Runtime.Scenes.Active.Add(facade);
            MainMenu = Permanent("MainMenu");
            IngameMenu = Permanent("IngameMenu");
            Manager.mainMenu = MainMenu;
            Manager.ingameMenu = IngameMenu;
        }
        Step();
    }

    public GameRuntime Runtime => _menus.Runtime;

    public UIManager Manager => _menus.Manager;

    public GameManager Game => Driver.Game;

    public PlayDriver Driver => _menus.Driver;

    public UserConfig Profile => Do(_ => UserConfig.Instance);

    public UsageConsent? Consent { get; }

    public LoggedUrlOpener Opener { get; }

    public RecordingMenu MainMenu { get; }

    public RecordingMenu IngameMenu { get; }

    /// <summary>Registers a menu at <paramref name="path"/>, in place of the game's own, that records what is asked of it.</summary>
    public void AddMenu(string path) => _menus.AddMenu(path);

    public T Do<T>(Func<UIManager, T> action) => _menus.Do(action);

    public void Do(Action<UIManager> action) => _menus.Do(action);

    public void Step(int frames = 1) => _menus.Step(frames);

    public void Seconds(float seconds) => _menus.Seconds(seconds);

    public void PressBack() => _menus.PressBack();

    /// <summary>Shows the menu at <paramref name="path"/> and lets its opening animation end.</summary>
    public T Open<T>(string path) where T : UIMenu
    {
        var menu = Do(m => m.ShowMenu<T>(path)) ?? throw new InvalidOperationException($"No {typeof(T).Name} at {path}.");
        Seconds(PopupMenu.PanelInSeconds + 0.1f);
        return menu;
    }

    /// <summary>
    /// Clicks the button named <paramref name="name"/> with the pointer, as a player would: it must be
    /// active, take clicks and be the button a press at its centre lands on.
    /// </summary>
    public void Click(string name)
    {
        var ui = Runtime.Ui;
        var button = ui.FindButton(name);
        Assert.True(button != null, $"no active button {name}");
        var centre = ui.CanvasToScreen(button.SceneObject.GetComponent<RectTransform>()!.Rect.Center);
        Assert.True(button.IsInteractable() && ui.ButtonAt(centre) == button, $"the button {name} cannot be pressed");
        Runtime.Input.SetPointer(centre, true);
        Step();
        Runtime.Input.SetPointer(centre, false);
        Step();
    }

    /// <summary>True when the button named <paramref name="name"/> is on screen and a press would reach it.</summary>
    public bool CanPress(string name)
    {
        var ui = Runtime.Ui;
        var button = ui.FindButton(name);
        if (button == null || !button.IsInteractable()) return false;
        var centre = ui.CanvasToScreen(button.SceneObject.GetComponent<RectTransform>()!.Rect.Center);
        return ui.ButtonAt(centre) == button;
    }

    private RecordingMenu Permanent(string name)
    {
        var root = UiKit.Stretched(name, null);
        var menu = root.AddComponent(new RecordingMenu { isPopup = false });
        root.Transform.SetParent(Manager.parentUI1!, false);
        return menu;
    }

    public void Dispose() => _menus.Dispose();
}
