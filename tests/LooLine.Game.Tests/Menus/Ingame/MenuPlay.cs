using LooLine.Engine.Input;
using LooLine.Engine.Runtime;
using LooLine.Engine.Scene;
using LooLine.Engine.UI;
using LooLine.Game.Content.Levels;
using LooLine.Game.Core;
using LooLine.Game.Draw;
using LooLine.Game.Menus.Ingame;
using LooLine.Game.Menus.Lose;
using LooLine.Game.Progress;
using LooLine.Game.Services.Ads;
using LooLine.Game.Services.Ads.Cards;
using LooLine.Game.Services.Ads.House;
using LooLine.Game.Services.Bridge;
using LooLine.Game.Services.Config;
using LooLine.Game.Services.Platform;
using LooLine.Game.Tests.Ads;
using LooLine.Game.Tests.Draw;
using LooLine.Game.Tests.Sound;
using LooLine.Game.UI;

namespace LooLine.Game.Tests.Menus.Ingame;

/// <summary>
/// The game headless with the advert facade over the house network, as start-up leaves it, and
/// a player's hands: clicks on buttons by name, keys, strokes. Level folders start empty; a test
/// registers its fixtures.
/// </summary>
internal sealed class MenuPlay : IDisposable
{
    private OrukBridge? _bridge;
    private HouseAdMediation? _house;

    /// <param name="levels">Draw levels 1, 2, … of the track.</param>
    /// <param name="fill">How the house network fills advert requests.</param>
    /// <param name="advertOnLoss">The remote setting that shows an interstitial on its own after a win or a loss.</param>
    /// <param name="shippedLevels">Plays the level files under assets/ instead of <paramref name="levels"/>.</param>
    /// <param name="lookOffers">Draw loads may open the toilet and door offers.</param>
    public MenuPlay(LevelDefinition[] levels, AdFill fill = AdFill.Always, bool advertOnLoss = false, bool shippedLevels = false, bool lookOffers = false)
    {
        Driver = new PlayDriver(shippedLevels: shippedLevels, clips: new TestClips(), lookOffers: lookOffers, beforeGame: rt =>
        {
            for (int i = 0; i < levels.Length; i++)
            {
                int n = i + 1;
                var def = levels[i];
                rt.Assets.Register($"Level/Level{n}", () => LevelBuilder.Build(def, $"Level{n}"), typeof(LevelController));
            }
            UserConfig.Instance.Init();
            RemoteConfig.Instance.WinLoseAutoShowInterstitialAd = advertOnLoss;
            var obj = new SceneObject("OrukBridge");
            _house = HouseAds.AddMediation(obj, fill, 1);
            _bridge = OrukBridgeSetup.Build(obj, new OrukServices
            {
                Mediation = _house, Units = AdsFixture.Units, BannerNetwork = HouseAds.AddBannerNetwork(obj, AdFill.Never, 1, null),
                InGameAds = new HouseInGameAds(), Analytics = Analytics, Attribution = Analytics,
            }, false);
            rt.Scenes.Active.Add(obj);
        });
        using (Runtime.Enter())
        {
            Menus = UIManager.Instance;
            Bridge.InitMaxSdk();
        }
        Seconds(HouseAdMediation.InitSeconds + HouseAdMediation.LoadSeconds + 0.1f);
    }

    public PlayDriver Driver { get; }

    public GameRuntime Runtime => Driver.Runtime;

    public GameManager Game => Driver.Game;

    public UIManager Menus { get; }

    public OrukBridge Bridge => _bridge!;

    public HouseAdMediation House => _house!;

    public RecordingAnalytics Analytics { get; } = new();

    public UserConfig Profile
    {
        get
        {
            using (Runtime.Enter()) return UserConfig.Instance;
        }
    }

    public IngameMenu Ingame => (IngameMenu)Menus.ingameMenu!;

    public LoseMenu? Lose => Menus.GetMenu<LoseMenu>(UIManager.pathLoseMenu);

    public HouseFullScreenAd? Advert => House.Canvas.FullScreen;

    /// <summary>Plays draw level <paramref name="current"/> with the in-game menu up, as the play button would.</summary>
    public LevelController Play(int current)
    {
        Do(() => Menus.ShowIngameMenu());
        return Driver.Load(current);
    }

    /// <summary>The bridge lets interstitials through from now on: the best level is past the threshold and the last advert long ago.</summary>
    public void PassTheInterstitialCap()
    {
        Do(() =>
        {
            UserConfig.Instance.BestLevel = RemoteConfig.Instance.LevelShowAds + 1;
            Bridge.lastTimeShowAd = -1000f;
        });
    }

    /// <summary>Presses and releases over the centre of the button at <paramref name="path"/>; fails when no press there would land on it.</summary>
    public void Click(string path)
    {
        var ui = Runtime.Ui;
        var button = ui.FindButton(path);
        Assert.True(button != null, $"no active button {path}");
        Assert.True(ui.IsReachable(button), $"the button {path} cannot be pressed now");
        var centre = ui.CanvasToScreen(button.SceneObject.GetComponent<RectTransform>()!.Rect.Center);
        Runtime.Input.SetPointer(centre, true);
        Step();
        Runtime.Input.SetPointer(centre, false);
        Step();
    }

    /// <summary>Presses and lets go of a key within one frame.</summary>
    public void Key(InputKey key)
    {
        Runtime.Input.SetKey(key, true);
        Runtime.Input.SetKey(key, false);
        Step();
    }

    /// <summary>Presses and lets go of Esc within one frame.</summary>
    public void Escape()
    {
        Runtime.Input.SetBackKey(true);
        Runtime.Input.SetBackKey(false);
        Step();
    }

    /// <summary>Waits for the rewarded advert's countdown and closes its card, as a player who watched it.</summary>
    public void WatchRewarded()
    {
        Assert.NotNull(Advert);
        Seconds(HouseFullScreenAd.RewardSeconds + 0.1f);
        Click("AdClose");
    }

    /// <summary>Waits until the interstitial's card can close and closes it.</summary>
    public void CloseInterstitial()
    {
        Assert.NotNull(Advert);
        Seconds(HouseFullScreenAd.InterstitialCloseSeconds + 0.1f);
        Click("AdClose");
    }

    /// <summary>Names of the clips the mixer started lately.</summary>
    public IEnumerable<string> SoundsStarted => Runtime.Audio.RecentlyStarted.Select(s => s.ClipName);

    public bool IsOpen(string name) => Do(() => Menus.IsMenuOpen(name));

    public void Do(Action action)
    {
        using (Runtime.Enter()) action();
    }

    public T Do<T>(Func<T> action)
    {
        using (Runtime.Enter()) return action();
    }

    public void Step(int frames = 1) => Driver.AdvanceFrames(frames);

    public void Seconds(float seconds) => Driver.AdvanceSeconds(seconds);

    public void Dispose() => Driver.Dispose();
}
