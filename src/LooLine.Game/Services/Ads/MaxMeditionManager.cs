/*
 * Drives one mediation network for the advert facade, which it reaches through
 * OrukBridge.instance. InitMaxSdk must run first: it subscribes and starts the network, whose
 * Initialized event leads to OnInitialized, where the first loads are requested and Inited turns
 * true. Until then the readiness checks answer false and the show methods show nothing. From there
 * events drive the work: OnAdEvent routes each one by format and unit to a handler, which updates
 * the flags, runs the facade's callbacks, reports, and asks for the next advert at once or through
 * a delayed retry.
 */
using LooLine.Engine.Scene;
using LooLine.Engine.Tweening;
using LooLine.Game.Progress;
using LooLine.Game.Services.Analytics;
using LooLine.Game.Services.Bridge;

namespace LooLine.Game.Services.Ads;

/// <summary>
/// The adapter between the facade and the mediation network: starts it, keeps one advert of each
/// format loading or loaded, retries failed loads with a back-off, turns the network's events
/// into the facade's callbacks and analytics, and reports revenue.
/// </summary>
public sealed class MaxMeditionManager : Component
{
    /// <summary>Retries of a format back off to at most 2^6 seconds.</summary>
    public const int MaxBackoffExponent = 6;

    /// <summary>Seconds before a failed banner is asked for again.</summary>
    public const float BannerRetrySeconds = 1f;

    private readonly IAdMediation _network;
    /// <summary>
    /// Both handlers are kept as fields so that InitMaxSdk adds and OnDestroyed removes the same
    /// delegates.
    /// </summary>
    private readonly Action<AdEvent> _onAdEvent;
    private readonly Action _onInitialized;
    private OrukBridge? _bridge;
    /// <summary>
    /// One pending retry per format. A new retry is stored only after Cancel has killed the
    /// previous one, so a format never has two delayed loads waiting. The medium rectangle and
    /// app-open formats have no timer because they are not retried here.
    /// </summary>
    private Tween? _interstitialRetry;
    private Tween? _rewardedRetry;
    private Tween? _rewardedInterstitialRetry;
    private Tween? _bannerRetry;
    private bool _isShowingAd;
    /// <summary>
    /// True from the first InitMaxSdk call that gets past capture mode. It stops a second
    /// subscription, which would handle each event twice, and tells OnDestroyed whether there is
    /// anything to remove.
    /// </summary>
    private bool _subscribed;

    /// <summary>An adapter over <paramref name="network"/> with this build's units.</summary>
    public MaxMeditionManager(IAdMediation network, MediationUnits units)
    {
        _network = network ?? throw new ArgumentNullException(nameof(network));
        Units = units ?? throw new ArgumentNullException(nameof(units));
        _onAdEvent = OnAdEvent;
        _onInitialized = OnInitialized;
    }

    /// <summary>The network this adapter drives.</summary>
    public IAdMediation Network => _network;

    /// <summary>The build's key and units.</summary>
    public MediationUnits Units { get; }

    /// <summary>Consecutive interstitial load failures.</summary>
    public int interstitialRetryAttempt { get; private set; }

    /// <summary>Consecutive rewarded load failures.</summary>
    public int rewardedRetryAttempt { get; private set; }

    /// <summary>Consecutive rewarded-interstitial load failures.</summary>
    public int rewardedInterstitialRetryAttempt { get; private set; }

    /// <summary>The facade's close callback of the interstitial on screen.</summary>
    public Action? onInterAdClose { get; private set; }

    /// <summary>The facade's completion callback of the last rewarded advert shown.</summary>
    public Action? onRewardAdReceived { get; private set; }

    /// <summary>A banner has loaded.</summary>
    public bool bannerAdsAvailable { get; private set; }

    /// <summary>True once the network is up and every format is set up.</summary>
    public bool Inited { get; private set; }

    /// <summary>True while an interstitial or rewarded advert is on screen.</summary>
    public bool IsShowingAd
    {
        get => _isShowingAd;
        private set
        {
            // The log line is written on every assignment, even when the value does not change.
            _isShowingAd = value;
            Runtime.Log.Debug(value ? "ishowingadTrue" : "ishowingadFalse");
        }
    }

    /// <summary>
    /// Looked up at first use rather than in the constructor, so the adapter can be built before
    /// the facade exists. Once found it is kept and not looked up again; using it with no facade
    /// present throws.
    /// </summary>
    private OrukBridge Bridge => _bridge ??= OrukBridge.instance
        ?? throw new InvalidOperationException("The mediation adapter runs only beside the advert facade.");

    /// <summary>Starts the network, unless in capture mode; <see cref="Inited"/> follows its start.</summary>
    public void InitMaxSdk()
    {
        // The capture-mode exit comes before _subscribed is set, so a call made after capture mode
        // is turned off can still start the network. After one real start, further calls do
        // nothing.
        if (Bridge.makeVideoQC || _subscribed) return;
        _subscribed = true;
        // Both subscriptions come before Initialize, so a network that raises Initialized during
        // that call is still heard.
        _network.Initialized += _onInitialized;
        _network.AdEvent += _onAdEvent;
        _network.Initialize(Units.SdkKey);
    }

    /// <summary>Whether an interstitial is loaded.</summary>
    public bool IsLoadInterstitialAd() => Inited && _network.IsReady(AdFormat.Interstitial, Units.Interstitial);

    /// <summary>Shows a loaded interstitial, keeping <paramref name="callback"/> for its close; with none loaded the callback runs at once.</summary>
    public void ShowInterstitial(string placement, Action? callback)
    {
        if (IsLoadInterstitialAd())
        {
            // Stored before Show, because a network may report a display failure or a close while
            // Show is still running, and RunInterstitialClose must find the callback by then.
            onInterAdClose = callback;
            _network.Show(AdFormat.Interstitial, Units.Interstitial, placement);
            return;
        }
        // The caller goes on without an advert. The callback is not stored, so it cannot replace
        // one that an interstitial on screen is still waiting to run.
        callback?.Invoke();
    }

    /// <summary>Whether a rewarded advert is loaded.</summary>
    public bool IsRewardedAdReady() => Inited && _network.IsReady(AdFormat.Rewarded, Units.Rewarded);

    /// <summary>Shows a loaded rewarded advert; <paramref name="onReward"/> runs when the reward is earned. Nothing when none is loaded.</summary>
    public void ShowRewardedAd(Action? onReward)
    {
        // Unlike ShowInterstitial, an advert that is not ready drops the callback without running
        // it, since running it would grant a reward for nothing watched.
        if (!IsRewardedAdReady()) return;
        onRewardAdReceived = onReward;
        _network.Show(AdFormat.Rewarded, Units.Rewarded, "");
    }

    /// <summary>Shows a rewarded interstitial when one is loaded; nothing in the game asks for one.</summary>
    public void ShowRewardedInterstitialAd()
    {
        if (Inited && _network.IsReady(AdFormat.RewardedInterstitial, Units.RewardedInterstitial))
            _network.Show(AdFormat.RewardedInterstitial, Units.RewardedInterstitial, "");
    }

    /// <summary>Shows the banner; false in capture mode or before one has loaded.</summary>
    public bool ShowBanner()
    {
        // Availability comes from the flag that OnBannerEvent keeps, not from asking the network:
        // a load sets it and a failed load clears it.
        if (!Bridge.CanShowAd || !bannerAdsAvailable) return false;
        _network.ShowBanner(AdFormat.Banner, Units.Banner);
        return true;
    }

    /// <summary>Hides the banner.</summary>
    public void HideBanner()
    {
        // Before Inited this does nothing, as the banner may not have been requested yet.
        if (Inited) _network.HideBanner(AdFormat.Banner, Units.Banner);
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        // In capture mode, or when InitMaxSdk was never called, nothing was subscribed.
        if (!_subscribed) return;
        _network.Initialized -= _onInitialized;
        _network.AdEvent -= _onAdEvent;
    }

    private void OnInitialized()
    {
        Runtime.Log.Debug("Mediation network initialised");
        LoadRewardedAd();
        LoadRewardedInterstitialAd();
        // An empty unit means this build has no medium rectangle, so no request is made for it.
        if (Units.MRec.Length > 0) _network.Load(AdFormat.MRec, Units.MRec);
        LoadBanner();
        LoadInterstitial();
        // The only app-open request made here. OnAdEvent has no case for this format, so its
        // events cause no reload or retry in this class.
        _network.Load(AdFormat.AppOpen, Units.AppOpen);
        // Set last, so the readiness checks stay false until every first load has been requested,
        // even if a network reports one as loaded during the Load call.
        Inited = true;
    }

    private void LoadInterstitial() => _network.Load(AdFormat.Interstitial, Units.Interstitial);

    private void LoadRewardedAd() => _network.Load(AdFormat.Rewarded, Units.Rewarded);

    /// <summary>
    /// The empty-unit check sits here rather than in OnInitialized, so it also covers the retries
    /// and the reloads after a close.
    /// </summary>
    private void LoadRewardedInterstitialAd()
    {
        if (Units.RewardedInterstitial.Length > 0) _network.Load(AdFormat.RewardedInterstitial, Units.RewardedInterstitial);
    }

    private void LoadBanner() => _network.Load(AdFormat.Banner, Units.Banner);

    /// <summary>Seconds before the next load after <paramref name="attempts"/> failures in a row: 2, 4, 8 … 64.</summary>
    public static float BackoffSeconds(int attempts) => MathF.Pow(2f, Math.Min(MaxBackoffExponent, attempts));

    /// <summary>
    /// Returns the delayed call so the caller can keep it in its format's timer field, where Cancel
    /// can reach it. The component is set as the tween's target.
    /// </summary>
    private Tween Schedule(float seconds, Action load, string id)
    {
        return Runtime.Tweens.DelayedCall(seconds, load, id).SetTarget(this);
    }

    /// <summary>
    /// Takes the field by reference so that it is cleared as well as killed. A null timer is
    /// accepted, which lets handlers call this without checking.
    /// </summary>
    private static void Cancel(ref Tween? timer)
    {
        timer?.Kill();
        timer = null;
    }

    private void OnAdEvent(AdEvent e)
    {
        // The unit must match as well as the format, so an event for another unit of the same
        // network changes no counter, flag or callback here.
        switch (e.Format)
        {
            case AdFormat.Interstitial when e.Info.UnitId == Units.Interstitial:
                OnInterstitialEvent(e);
                break;
            case AdFormat.Rewarded when e.Info.UnitId == Units.Rewarded:
                OnRewardedEvent(e);
                break;
            case AdFormat.RewardedInterstitial when e.Info.UnitId == Units.RewardedInterstitial:
                OnRewardedInterstitialEvent(e);
                break;
            case AdFormat.Banner when e.Info.UnitId == Units.Banner:
                OnBannerEvent(e);
                break;
            case AdFormat.MRec when e.Info.UnitId == Units.MRec:
                OnMRecEvent(e);
                break;
        }
    }

    private static string ErrorText(AdEvent e) => "error_code_" + e.ErrorCode;

    private void OnInterstitialEvent(AdEvent e)
    {
        var log = Runtime.Log;
        switch (e.Kind)
        {
            case AdEventKind.Loaded:
                log.Debug("Interstitial loaded");
                // Ends the run of failures, so the next failed load waits 2 seconds again instead
                // of continuing the back-off.
                interstitialRetryAttempt = 0;
                Bridge.analytics.LogGameEvent("ad_inter_load");
                break;
            case AdEventKind.LoadFailed:
                Bridge.analytics.LogAdsEvent(AdsEvent.InterFail, "", ErrorText(e));
                // Counted before the delay is worked out, so the first failure gives
                // BackoffSeconds(1), 2 seconds, the third 8, and the sixth and later ones 64.
                interstitialRetryAttempt++;
                log.Debug($"Interstitial failed to load with error code: {e.ErrorCode}");
                Cancel(ref _interstitialRetry);
                _interstitialRetry = Schedule(BackoffSeconds(interstitialRetryAttempt), LoadInterstitial, "LoadInterstitial");
                break;
            case AdEventKind.Displayed:
                IsShowingAd = true;
                // Interstitials stamp the time when they appear; rewarded adverts stamp it when
                // they close.
                Bridge.lastTimeShowAd = Runtime.Time.Time;
                Bridge.LogInterShow(UserConfig.Instance.curLevel, e.Info.Placement);
                break;
            case AdEventKind.DisplayFailed:
                Bridge.analytics.LogAdsEvent(AdsEvent.InterFail, "", ErrorText(e));
                // No close needs to follow a failed display, so the waiting caller is released
                // here. The reload is then immediate and leaves the back-off counter alone, since
                // loading itself did not fail.
                RunInterstitialClose();
                log.Debug($"Interstitial failed to display with error code: {e.ErrorCode}");
                LoadInterstitial();
                break;
            case AdEventKind.Clicked:
                Bridge.analytics.LogAdsEvent(AdsEvent.InterClick, "", "");
                break;
            case AdEventKind.Hidden:
                log.Debug("Interstitial dismissed");
                // Cleared before the close callback runs, so code in that callback already sees
                // that no advert is on screen.
                IsShowingAd = false;
                RunInterstitialClose();
                LoadInterstitial();
                break;
            case AdEventKind.RevenuePaid:
                log.Debug("Interstitial revenue paid");
                ReportRevenue(e.Info);
                break;
        }
    }

    // One show closes once: a display failure followed by a close must not continue the caller twice.
    private void RunInterstitialClose()
    {
        // The field is emptied before the call, so a callback that shows another interstitial can
        // store its own callback without having it wiped on return.
        var close = onInterAdClose;
        onInterAdClose = null;
        close?.Invoke();
    }

    private void OnRewardedEvent(AdEvent e)
    {
        var log = Runtime.Log;
        switch (e.Kind)
        {
            case AdEventKind.Loaded:
                log.Debug("Rewarded ad loaded");
                rewardedRetryAttempt = 0;
                break;
            case AdEventKind.LoadFailed:
                Bridge.analytics.LogAdsEvent(AdsEvent.RewardFail, "placement", ErrorText(e));
                rewardedRetryAttempt++;
                log.Debug($"Rewarded ad failed to load with error code: {e.ErrorCode}");
                Cancel(ref _rewardedRetry);
                // Same back-off as interstitials but with its own counter and timer, so failures
                // of one format do not slow the other.
                _rewardedRetry = Schedule(BackoffSeconds(rewardedRetryAttempt), LoadRewardedAd, "LoadRewardedAd");
                break;
            // The reward callback is not run, as nothing was earned; only a replacement is
            // requested.
            case AdEventKind.DisplayFailed:
                log.Debug($"Rewarded ad failed to display with error code: {e.ErrorCode}");
                Bridge.analytics.LogAdsEvent(AdsEvent.RewardFail, "placement", ErrorText(e));
                LoadRewardedAd();
                break;
            case AdEventKind.Displayed:
                log.Debug("Rewarded ad displayed");
                IsShowingAd = true;
                Bridge.LogRewardShow(UserConfig.Instance.curLevel, e.Info.Placement);
                break;
            case AdEventKind.Clicked:
                log.Debug("Rewarded ad clicked");
                Bridge.analytics.LogAdsEvent(AdsEvent.RewardClick, "placement", "");
                break;
            case AdEventKind.Hidden:
                log.Debug("Rewarded ad dismissed");
                // Closing does not grant the reward. That depends on RewardReceived alone, so an
                // advert closed early only updates the flag and the time and loads the next one.
                IsShowingAd = false;
                Bridge.lastTimeShowAd = Runtime.Time.Time;
                LoadRewardedAd();
                break;
            case AdEventKind.RewardReceived:
                log.Debug("Rewarded ad received reward");
                // Runs before the completion is logged, so the player's reward does not wait on
                // analytics.
                onRewardAdReceived?.Invoke();
                Bridge.analytics.LogAdsEvent(AdsEvent.RewardComplete, e.Info.Placement, "");
                break;
            case AdEventKind.RevenuePaid:
                log.Debug("Rewarded ad revenue paid");
                ReportRevenue(e.Info);
                break;
        }
    }

    /// <summary>
    /// Keeps this format loaded with its own back-off, but its display, click, reward and revenue
    /// events are only logged: they touch neither IsShowingAd nor the facade.
    /// </summary>
    private void OnRewardedInterstitialEvent(AdEvent e)
    {
        var log = Runtime.Log;
        switch (e.Kind)
        {
            case AdEventKind.Loaded:
                rewardedInterstitialRetryAttempt = 0;
                log.Debug("Rewarded interstitial ad loaded");
                break;
            case AdEventKind.LoadFailed:
                rewardedInterstitialRetryAttempt++;
                log.Debug($"Rewarded interstitial ad failed to load with error code: {e.ErrorCode}");
                Cancel(ref _rewardedInterstitialRetry);
                _rewardedInterstitialRetry = Schedule(BackoffSeconds(rewardedInterstitialRetryAttempt), LoadRewardedInterstitialAd, "LoadRewardedInterstitialAd");
                break;
            case AdEventKind.DisplayFailed:
                log.Debug($"Rewarded interstitial ad failed to display with error code: {e.ErrorCode}");
                LoadRewardedInterstitialAd();
                break;
            case AdEventKind.Hidden:
                log.Debug("Rewarded interstitial ad dismissed");
                LoadRewardedInterstitialAd();
                break;
            case AdEventKind.Displayed:
                log.Debug("Rewarded interstitial ad displayed");
                break;
            case AdEventKind.Clicked:
                log.Debug("Rewarded interstitial ad clicked");
                break;
            case AdEventKind.RewardReceived:
                log.Debug("Rewarded interstitial ad received reward");
                break;
            case AdEventKind.RevenuePaid:
                log.Debug("Rewarded interstitial ad revenue paid");
                break;
        }
    }

    private void OnBannerEvent(AdEvent e)
    {
        var log = Runtime.Log;
        switch (e.Kind)
        {
            case AdEventKind.Loaded:
                log.Debug("Banner ad loaded");
                bannerAdsAvailable = true;
                // A retry still waiting would request another banner although one has just loaded.
                Cancel(ref _bannerRetry);
                break;
            case AdEventKind.LoadFailed:
                log.Debug($"Banner ad failed to load with error code: {e.ErrorCode}");
                // ShowBanner returns false from here until a later load succeeds.
                bannerAdsAvailable = false;
                Cancel(ref _bannerRetry);
                // Banners wait a fixed time and keep no failure counter, so the tenth failure in a
                // row is retried as soon as the first.
                _bannerRetry = Schedule(BannerRetrySeconds, LoadBanner, "LoadBanner");
                break;
            case AdEventKind.Clicked:
                log.Debug("Banner ad clicked");
                break;
            case AdEventKind.RevenuePaid:
                log.Debug("Banner ad revenue paid");
                ReportRevenue(e.Info);
                break;
        }
    }

    /// <summary>
    /// Only revenue has an effect beyond the log. A failed load is not retried.
    /// </summary>
    private void OnMRecEvent(AdEvent e)
    {
        var log = Runtime.Log;
        switch (e.Kind)
        {
            case AdEventKind.Loaded:
                log.Debug("MRec ad loaded");
                break;
            case AdEventKind.LoadFailed:
                log.Debug($"MRec ad failed to load with error code: {e.ErrorCode}");
                break;
            case AdEventKind.Clicked:
                log.Debug("MRec ad clicked");
                break;
            case AdEventKind.RevenuePaid:
                log.Debug("MRec ad revenue paid");
                ReportRevenue(e.Info);
                break;
        }
    }

    /// <summary>
    /// Shared by the interstitial, rewarded, banner and medium rectangle handlers. Revenue goes to
    /// two reporters, and the second is skipped when the facade has none.
    /// </summary>
    private void ReportRevenue(AdInfo info)
    {
        AnalyticsRevenueAds.SendEventMaxSdkAdRevenueFB(info);
        Bridge.afAdRevenue?.LogMaxSdkAdRevenue(info);
    }
}
