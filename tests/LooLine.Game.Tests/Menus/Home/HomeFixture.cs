using System.Numerics;
using LooLine.Engine.Runtime;
using LooLine.Engine.Scene;
using LooLine.Engine.UI;
using LooLine.Game.Content.Levels;
using LooLine.Game.Core;
using LooLine.Game.Menus.Economy;
using LooLine.Game.Menus.Home;
using LooLine.Game.Menus.Win;
using LooLine.Game.Progress;
using LooLine.Game.Services.Ads;
using LooLine.Game.Services.Ads.House;
using LooLine.Game.Services.Bridge;
using LooLine.Game.Tests.Ads;
using LooLine.Game.Tests.Draw;
using LooLine.Game.Tests.Sound;
using LooLine.Game.UI;

namespace LooLine.Game.Tests.Menus.Home;

/// <summary>
/// The whole game headless on the home screen (or in the level asked for) with the shipped levels, played by clicks on the
/// buttons a player sees and by each level's own hint. With <c>ads</c>, the advert facade sits over
/// a network the test scripts, its interstitial loaded, and banners that never load; with
/// <c>sounds</c>, the sound manager plays the test clips.
/// </summary>
internal sealed class HomeFixture : IDisposable
{
    public const float Frame = PlayDriver.Frame;

    /// <param name="dataFolder">Starts on the saves an earlier game left there, as a restart does.</param>
    public HomeFixture(bool ads = false, Action<UserConfig>? profile = null, int? level = null, bool sounds = false, string? dataFolder = null)
    {
        Driver = new PlayDriver(shippedLevels: true, clips: sounds ? new TestClips() : null, dataFolder: dataFolder);
        using (Runtime.Enter())
        {
            if (ads) Bridge = AddFacade();
            profile?.Invoke(UserConfig.Instance);
            GameBoot.Open(Game, level);
        }
        Step();
    }

    public PlayDriver Driver { get; }

    public GameRuntime Runtime => Driver.Runtime;

    public GameManager Game => Driver.Game;

    public UserConfig Profile => Do(() => UserConfig.Instance);

    public UIManager Ui => Do(() => UIManager.Instance);

    public EconomyMenu Economy => Do(() => EconomyMenu.instance!);

    public MainMenu Home => (MainMenu)Ui.mainMenu!;

    public WinMenu? Win => Ui.GetMenu<WinMenu>(UIManager.pathWinMenu);

    public OrukBridge? Bridge { get; }

    public ScriptedMediation Network { get; } = new();

    public bool IsOpen(string menu) => Do(() => Ui.IsMenuOpen(menu));

    public T Do<T>(Func<T> action)
    {
        using (Runtime.Enter()) return action();
    }

    public void Do(Action action)
    {
        using (Runtime.Enter()) action();
    }

    public void Step(int frames = 1) => Driver.AdvanceFrames(frames);

    public void Seconds(float seconds) => Driver.AdvanceSeconds(seconds);

    public bool Until(Func<bool> condition, float timeout = 5f) => Driver.Until(condition, timeout);

    /// <summary>
    /// Waits until the button at <paramref name="path"/> is the one a press over its centre lands on,
    /// then presses and releases there, a frame each, as the mouse does.
    /// </summary>
    public void Click(string path, float timeout = 5f)
    {
        var ui = Runtime.Ui;
        Vector2 centre = default;
        bool ready = Until(() =>
        {
            var button = ui.FindButton(path);
            var rect = button?.GetComponent<RectTransform>();
            if (button == null || rect == null || !button.IsInteractable()) return false;
            centre = ui.CanvasToScreen(rect.Rect.Center);
            return ui.ButtonAt(centre) == button;
        }, timeout);
        Assert.True(ready, $"the button {path} cannot be pressed: {Cover(ui.ElementAt(centre))}");
        Runtime.Input.SetPointer(centre, true);
        Step();
        Runtime.Input.SetPointer(centre, false);
        Step();
    }

    private static string Cover(Engine.Scene.SceneObject? o)
    {
        var names = new List<string>();
        for (; o != null; o = o.Parent) names.Add(o.Name);
        return string.Join("<", names);
    }

    /// <summary>Plays the level on screen to a win and waits for the win menu.</summary>
    public void WinLevel()
    {
        DrawHint();
        Assert.True(Until(() => IsOpen(WinMenuTemplate.Name), 8f), "the win menu did not open");
    }

    /// <summary>Draws the hint of the level on screen once it is up, which sets its characters walking to a win.</summary>
    public void DrawHint()
    {
        Assert.True(Until(() => Game.currentLevel != null && !Do(() => FadeMenu.Instance.Running > 0)), "no level to play");
        Step(5);
        var path = Path.Combine(LevelLibrary.FindAssetsRoot(), Game.currentLevelPath + ".json");
        Driver.DrawHint(LevelFileReader.Read(File.ReadAllText(path), Game.currentLevelPath + ".json"));
    }

    /// <summary>Home → Play → a won level: the win menu is open.</summary>
    public void PlayAndWin()
    {
        Click(MainMenuTemplate.Name + "/Play");
        WinLevel();
    }

    public int Emitted(string name) => Runtime.Events.EmitCount(name);

    /// <summary>The scripted network pays the rewarded advert it was asked to show, between two frames.</summary>
    public void Reward()
    {
        Assert.Contains(Network.Shown, s => s.Format == AdFormat.Rewarded);
        Do(() => Network.Raise(AdFormat.Rewarded, AdEventKind.RewardReceived, AdsFixture.Units.Rewarded));
    }

    private OrukBridge AddFacade()
    {
        var facade = new SceneObject("OrukBridge");
        var bridge = OrukBridgeSetup.Build(facade, new OrukServices
        {
            Mediation = Network, Units = AdsFixture.Units, Analytics = new RecordingAnalytics(), Attribution = new RecordingAnalytics(),
            // Banners that never load: the collapsible one would sit over the home screen's buttons.
            BannerNetwork = new ScriptedBannerNetwork(), InGameAds = new HouseInGameAds(),
        });
        Runtime.Scenes.Active.Add(facade);
        Network.Ready.Add(AdFormat.Interstitial);
        bridge.InitMaxSdk();
        return bridge;
    }

    public void Dispose() => Driver.Dispose();
}
