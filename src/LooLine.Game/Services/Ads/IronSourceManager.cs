using LooLine.Engine.Scene;
using LooLine.Engine.Tweening;
using LooLine.Game.Progress;
using LooLine.Game.Services.Analytics;
using LooLine.Game.Services.Bridge;
using LooLine.Game.Services.Platform;

namespace LooLine.Game.Services.Ads;

/// <summary>
/// The adapter of the second mediation network, of the same shape as <see cref="MaxMeditionManager"/>.
/// No flow of the game starts it: until <see cref="Init"/> is called it only listens for the
/// network's start and impressions, and tells the network when the app goes to the background.
/// </summary>
public sealed class IronSourceManager : Component
{
    /// <summary>Seconds before a failed interstitial is asked for again.</summary>
    public const float RETRY_LOAD_AD = 5f;

    /// <summary>Seconds before a failed banner is asked for again.</summary>
    public const float BannerRetrySeconds = 3f;

    /// <summary>The second network's units, one per format: it knows placements, not units.</summary>
    public const string InterstitialUnit = "interstitial", RewardedUnit = "rewarded", BannerUnit = "banner";

    private readonly IAdMediation _network;
    private readonly Action _onInitialized;
    private readonly Action<AdEvent> _onAdEvent;
    private readonly Action<AppState> _onAppState;
    private AppStateNotifier? _appState;
    private OrukBridge? _bridge;
    private Tween? _bannerRetry;
    private Tween? _interstitialRetry;
    private bool _isShowingAd;
    private bool _eventsSubscribed;
    private bool _listening;

    /// <summary>An adapter over <paramref name="network"/> with the build's <paramref name="appKey"/>.</summary>
    public IronSourceManager(IAdMediation network, string appKey)
    {
        _network = network ?? throw new ArgumentNullException(nameof(network));
        this.appKey = appKey ?? "";
        _onInitialized = OnInitialized;
        _onAdEvent = OnAdEvent;
        _onAppState = state => _network.SetPaused(state == AppState.Background);
    }

    /// <summary>The network's application key, a per-build setting.</summary>
    public string appKey;

    /// <summary>The placement of the interstitial asked for last.</summary>
    public string interPlacement = "";

    /// <summary>What runs once when that interstitial closes or cannot show.</summary>
    public Action? interCallback;

    /// <summary>The placement of the rewarded advert asked for last.</summary>
    public string rewardPlacement = "";

    /// <summary>What runs once when that rewarded advert pays.</summary>
    public Action? rewardCallback;

    /// <summary>Runs when a rewarded advert becomes available or stops being so.</summary>
    public Action? onRewardStatusChanged;

    /// <summary>A rewarded advert is available.</summary>
    public bool rewardedVideoAvailability { get; private set; }

    /// <summary>A banner has loaded.</summary>
    public bool bannerAdsAvailable { get; private set; }

    /// <summary>A banner request is in flight.</summary>
    public bool isLoading { get; private set; }

    /// <summary>Show the banner as soon as one loads.</summary>
    public bool showWhenLoaded { get; private set; }

    /// <summary>The banner is on screen.</summary>
    public bool isBannerShowing { get; private set; }

    /// <summary>An interstitial or rewarded advert is on screen.</summary>
    public bool IsShowingAd
    {
        get => _isShowingAd;
        private set
        {
            _isShowingAd = value;
            Runtime.Log.Debug(value ? "ishowingadTrue" : "ishowingadFalse");
        }
    }

    private OrukBridge? Bridge => _bridge is { IsAlive: true } ? _bridge : _bridge = OrukBridge.instance;

    private bool Capture => Bridge is { makeVideoQC: true };

    /// <summary>Starts the network (in capture mode only marks a rewarded advert available).</summary>
    public void Init()
    {
        SetConsent();
        if (Capture)
        {
            rewardedVideoAvailability = true;
            return;
        }
        if (!_eventsSubscribed)
        {
            _eventsSubscribed = true;
            _network.AdEvent += _onAdEvent;
        }
        _network.Initialize(appKey);
    }

    /// <summary>The consent the loading screen stored for this network; the house network takes no consent value, so it is only logged.</summary>
    public void SetConsent()
    {
        bool consent = Runtime.Prefs.GetInt("IronSource_Consent") == 1;
        Runtime.Log.Debug($"consent {consent}");
    }

    /// <summary>Requests a banner unless one is in flight or in capture mode.</summary>
    public void LoadBanner()
    {
        if (isLoading || Bridge is { CanShowAd: false }) return;
        isLoading = true;
        _network.Load(AdFormat.Banner, BannerUnit);
        Runtime.Log.Debug("Start load Banner Ad...");
    }

    /// <summary>Shows the banner when loaded, else asks for one to show once it loads; false in capture mode or while none is there.</summary>
    public bool ShowBanner()
    {
        if (Bridge is { CanShowAd: false }) return false;
        if (bannerAdsAvailable)
        {
            Runtime.Log.Debug("callshowbanner");
            _network.ShowBanner(AdFormat.Banner, BannerUnit);
            isBannerShowing = true;
            return true;
        }
        showWhenLoaded = true;
        LoadBanner();
        return false;
    }

    /// <summary>Shows an interstitial with <paramref name="placement"/>; <paramref name="callback"/> runs once when it closes, or at once when none is ready.</summary>
    public void ShowInterstitialAd(string placement, Action? callback)
    {
        Runtime.Log.Debug("call inter ad");
        Bridge?.analytics.LogGameEvent("inter_call");
        interPlacement = placement ?? "";
        interCallback = callback;
        if (!_network.IsReady(AdFormat.Interstitial, InterstitialUnit))
        {
            RunInterCallback();
            return;
        }
        _network.Show(AdFormat.Interstitial, InterstitialUnit, interPlacement);
    }

    /// <summary>Shows a rewarded advert when one is available; <paramref name="callback"/> runs once when it pays.</summary>
    public void ShowRewardedAd(string placement, Action? callback)
    {
        if (!rewardedVideoAvailability) return;
        rewardPlacement = placement ?? "";
        rewardCallback = callback;
        _network.Show(AdFormat.Rewarded, RewardedUnit, rewardPlacement);
    }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        if (_listening) return;
        _listening = true;
        _network.Initialized += _onInitialized;
        _network.AdEvent += OnImpression;
        _appState = Runtime.Globals.Get<AppStateNotifier>();
        if (_appState != null) _appState.AppStateChanged += _onAppState;
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        _network.Initialized -= _onInitialized;
        _network.AdEvent -= OnImpression;
        if (_appState != null) _appState.AppStateChanged -= _onAppState;
        if (_eventsSubscribed) _network.AdEvent -= _onAdEvent;
    }

    private void OnInitialized()
    {
        if (Capture) return;
        Runtime.Log.Debug("Second mediation network initialised");
        LoadBanner();
        LoadInterstitial();
        _network.Load(AdFormat.Rewarded, RewardedUnit);
    }

    private void LoadInterstitial() => _network.Load(AdFormat.Interstitial, InterstitialUnit);

    private void RunInterCallback()
    {
        var run = interCallback;
        interCallback = null;
        run?.Invoke();
    }

    private void RunRewardCallback()
    {
        var run = rewardCallback;
        rewardCallback = null;
        run?.Invoke();
    }

    private void SetRewardedAvailability(bool available)
    {
        if (rewardedVideoAvailability == available) return;
        rewardedVideoAvailability = available;
        if (available) Bridge?.analytics.LogAdsEvent(AdsEvent.RewardLoad, null, "");
        onRewardStatusChanged?.Invoke();
    }

    private void OnImpression(AdEvent e)
    {
        if (e.Kind != AdEventKind.RevenuePaid || e.Info.NetworkName.Length == 0) return;
        AnalyticsRevenueAds.SendEventRealtime(e.Info);
        Bridge?.afAdRevenue?.LogAdRevenue(e.Info);
    }

    private void OnAdEvent(AdEvent e)
    {
        switch (e.Format)
        {
            case AdFormat.Banner:
                OnBanner(e);
                break;
            case AdFormat.Interstitial:
                OnInterstitial(e);
                break;
            case AdFormat.Rewarded:
                OnRewarded(e);
                break;
        }
    }

    private void OnBanner(AdEvent e)
    {
        if (e.Kind == AdEventKind.Loaded)
        {
            isLoading = false;
            bannerAdsAvailable = true;
            _bannerRetry?.Kill();
            _bannerRetry = null;
            if (showWhenLoaded) ShowBanner();
        }
        else if (e.Kind == AdEventKind.LoadFailed)
        {
            isLoading = false;
            bannerAdsAvailable = false;
            Runtime.Log.Debug("Banner Ad Load Failed. Try again after 3s");
            _bannerRetry?.Kill();
            _bannerRetry = Runtime.Tweens.DelayedCall(BannerRetrySeconds, LoadBanner, "LoadBanner").SetTarget(this);
        }
    }

    private void OnInterstitial(AdEvent e)
    {
        var bridge = Bridge;
        switch (e.Kind)
        {
            case AdEventKind.LoadFailed:
                bridge?.LogAdsEvent(AdsEvent.InterFail, "", "error_code_" + e.ErrorCode);
                _interstitialRetry?.Kill();
                _interstitialRetry = Runtime.Tweens.DelayedCall(RETRY_LOAD_AD, LoadInterstitial, "LoadInterstitial").SetTarget(this);
                break;
            case AdEventKind.DisplayFailed:
                bridge?.LogAdsEvent(AdsEvent.InterFail, "", "error_code_" + e.ErrorCode);
                RunInterCallback();
                LoadInterstitial();
                break;
            case AdEventKind.Hidden:
                IsShowingAd = false;
                RunInterCallback();
                LoadInterstitial();
                break;
            case AdEventKind.Displayed:
                IsShowingAd = true;
                if (bridge != null) bridge.lastTimeShowAd = Runtime.Time.Time;
                bridge?.LogInterShow(UserConfig.Instance.curLevel, interPlacement);
                break;
        }
    }

    private void OnRewarded(AdEvent e)
    {
        var bridge = Bridge;
        switch (e.Kind)
        {
            case AdEventKind.Loaded:
                SetRewardedAvailability(true);
                break;
            case AdEventKind.RewardReceived:
                bridge?.LogAdsEvent(AdsEvent.RewardComplete, "placement", "");
                RunRewardCallback();
                break;
            case AdEventKind.LoadFailed or AdEventKind.DisplayFailed:
                bridge?.LogAdsEvent(AdsEvent.RewardFail, "placement", "error_code_" + e.ErrorCode);
                SetRewardedAvailability(false);
                // The house network does not reload by itself as the real one does.
                _network.Load(AdFormat.Rewarded, RewardedUnit);
                break;
            case AdEventKind.Clicked:
                bridge?.LogAdsEvent(AdsEvent.RewardClick, "placement", "");
                break;
            case AdEventKind.Displayed:
                IsShowingAd = true;
                SetRewardedAvailability(false);
                bridge?.LogRewardShow(UserConfig.Instance.curLevel, rewardPlacement);
                break;
            case AdEventKind.Hidden:
                IsShowingAd = false;
                if (bridge != null) bridge.lastTimeShowAd = Runtime.Time.Time;
                _network.Load(AdFormat.Rewarded, RewardedUnit);
                break;
        }
    }
}
