/*
 * Builds the complete ad setup for a test: a runtime on its own folder, the ad networks, and the
 * bridge that joins them to analytics. The constructor enters the runtime, prepares the config,
 * builds the networks and then the bridge, and steps one frame. Tests then usually call
 * StartAndLoad and advance time with Step or Seconds. Dispose must run to leave the runtime's
 * scope and delete the folder.
 */
using LooLine.Engine.Runtime;
using LooLine.Engine.Scene;
using LooLine.Game.Progress;
using LooLine.Game.Services.Ads;
using LooLine.Game.Services.Ads.Cards;
using LooLine.Game.Services.Ads.House;
using LooLine.Game.Services.Analytics;
using LooLine.Game.Services.Bridge;
using LooLine.Game.Services.Platform;

namespace LooLine.Game.Tests.Ads;

/// <summary>
/// A game runtime on a fresh data folder with the facade over the house network (or a network a
/// test scripts), its analytics recorded. Time moves only when the test steps it.
/// </summary>
internal sealed class AdsFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    public static readonly MediationUnits Units = new()
    {
        SdkKey = "test-key", AppOpen = "aoa", Interstitial = "inter", Rewarded = "reward", Banner = "banner",
    };

    private readonly GameRuntime.CurrentScope _scope;
    private readonly string _folder;

    public AdsFixture(AdFill fill = AdFill.Always, bool capture = false, IAdMediation? network = null, int seed = 1, IBannerNetwork? banners = null, Action? configure = null, bool second = false,
        AnalyticsDependencyStatus analytics = AnalyticsDependencyStatus.Available, Func<HouseCard?>? playing = null)
    {
        Analytics.Status = analytics;
        _folder = Path.Combine(Path.GetTempPath(), "looline-tests", Guid.NewGuid().ToString("N"));
        Runtime = new GameRuntime(new GameRuntimeOptions { DataFolder = _folder, Seed = 1 });
        Runtime.Log.AddSink((level, line) => Lines.Add($"{level}: {line}"));
        // Entered before UserConfig and the SceneObject are used, as neither is handed a runtime.
        _scope = Runtime.Enter();
        UserConfig.Instance.Init();
        // Runs after the config is initialised and before any ad object exists, so a test can
        // change settings the setup will see.
        configure?.Invoke();
        var obj = new SceneObject("OrukBridge");
        // With a scripted network House stays null, and "playing" is not used.
        if (network == null)
        {
            House = HouseAds.AddMediation(obj, fill, seed, AppState, playing);
            network = House;
        }
        if (banners == null)
        {
            HouseBanners = HouseAds.AddBannerNetwork(obj, fill, seed, AppState);
            banners = HouseBanners;
        }
        // A different seed keeps the second network from drawing the same sequence as the first.
        if (second) Second = HouseAds.AddMediation(obj, fill, seed + 2);
        Bridge = OrukBridgeSetup.Build(obj, new OrukServices
        {
            Mediation = network, Units = Units, BannerNetwork = banners, CollapsibleBannerUnit = "collapsible", InGameAds = InGameAds,
            SecondMediation = Second, SecondMediationAppKey = "second-key", Analytics = Analytics, Attribution = Analytics,
        }, capture);
        Runtime.Scenes.Active.Add(obj);
        Step();
    }

    public GameRuntime Runtime { get; }

    public OrukBridge Bridge { get; }

    public HouseAdMediation? House { get; }

    public HouseBannerNetwork? HouseBanners { get; }

    public HouseAdMediation? Second { get; }

    public AppStateNotifier AppState { get; } = new();

    public HouseInGameAds InGameAds { get; } = new();

    public RecordingAnalytics Analytics { get; } = new();

    public List<string> Lines { get; } = new();

    public MaxMeditionManager Adapter => Bridge.maxSdkManager;

    public float Now => Runtime.Time.Time;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Runtime.Step(Frame);
    }

    /// <summary>
    /// Rounds up to whole frames. The small subtraction absorbs float error: 0.5 s is 30 frames
    /// even if the division gives slightly more than 30, while 0.51 s (30.6) gives 31.
    /// </summary>
    public void Seconds(float seconds) => Step((int)MathF.Ceiling(seconds / Frame - 1e-3f));

    /// <summary>Starts the network and waits until every format has loaded once.</summary>
    public void StartAndLoad()
    {
        Bridge.InitMaxSdk();
        // Initialising and loading follow one another, so their times add up; 0.1 s is a margin of
        // six frames.
        Seconds(HouseAdMediation.InitSeconds + HouseAdMediation.LoadSeconds + 0.1f);
    }

    public void SetBestLevel(int level) => UserConfig.Instance.CurLevel = level;

    public void Dispose()
    {
        // The runtime ends while its scope is still entered, and the folder goes last because
        // disposal can still write preferences into it.
        Runtime.Dispose();
        _scope.Dispose();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
