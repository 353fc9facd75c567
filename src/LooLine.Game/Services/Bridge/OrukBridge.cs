using System.Globalization;
using System.Reflection;
using LooLine.Engine.Runtime;
using LooLine.Engine.Scene;
using LooLine.Game.Progress;
using LooLine.Game.Services.Ads;
using LooLine.Game.ORUK;
using LooLine.Game.Services.Analytics;
using LooLine.Game.Services.Config;
using LooLine.Game.Services.Platform;
using LooLine.Game.UI;

namespace LooLine.Game.Services.Bridge;

/// <summary>
/// The one door to adverts and analytics. Menus and levels ask it for a banner, an interstitial
/// or a rewarded advert with a placement, and report level events and user properties; it keeps
/// the interstitial cap and forwards to the mediation adapter, the banners and analytics.
/// </summary>
public sealed class OrukBridge : Component
{
    /// <summary>The store page of the game, with the package identifier in place of {0}.</summary>
    public const string AndroidRatingURI = "market://details?id={0}";

    /// <summary>Capture mode: no advert is loaded or shown, and every rewarded request pays at once.</summary>
    public bool makeVideoQC;

    /// <summary>Frame time of the last advert event that restarts the interstitial cap.</summary>
    public float lastTimeShowAd;

    /// <summary>The mediation adapter.</summary>
    public MaxMeditionManager maxSdkManager = null!;

    /// <summary>The attribution revenue reporter.</summary>
    public AFAdRevenue? afAdRevenue;

    /// <summary>The analytics layer.</summary>
    public AnalyticsManager analytics = null!;

    /// <summary>The store address <see cref="RateGame"/> opened last.</summary>
    public string url = "";

    /// <summary>The collapsible banner.</summary>
    public GA_CollapsibleBanner? collapsibleBanner;

    /// <summary>The consent and app-open manager.</summary>
    public GAManager? gAManager;

    /// <summary>The live facade of the current game, or null when the loading scene never ran.</summary>
    public static OrukBridge? instance
    {
        get
        {
            var rt = GameRuntime.Current;
            var cached = rt.Globals.Get<OrukBridge>();
            if (cached is { IsAlive: true }) return cached;
            var found = rt.Scenes.FindObjectOfType<OrukBridge>();
            if (found != null) rt.Globals.Set(found);
            return found;
        }
    }

    /// <summary>The mediation adapter.</summary>
    public MaxMeditionManager MaxManager => maxSdkManager;

    /// <summary>True while the loading scene runs.</summary>
    public bool isLoadingScene { get; set; }

    /// <summary>False in capture mode.</summary>
    public bool CanShowAd => !makeVideoQC;

    /// <inheritdoc />
    protected override void OnCreated()
    {
        Runtime.Globals.Set(this);
        Runtime.Scenes.DontDestroyOnLoad(SceneObject);
    }

    /// <inheritdoc />
    protected override void OnDestroyed() => SceneObject.LastRuntimeGlobals()?.Remove(this);

    /// <summary>Restarts the interstitial cap clock and starts the mediation adapter.</summary>
    public void InitMaxSdk()
    {
        lastTimeShowAd = Runtime.Time.Time;
        maxSdkManager.InitMaxSdk();
    }

    /// <summary>True unless the platform reports the network as not reachable.</summary>
    public bool HasInternet() => Runtime.Globals.Get<INetworkReachability>()?.IsReachable ?? true;

    /// <summary>Shows the mediation banner in place of the collapsible one.</summary>
    public void ShowBanner()
    {
        collapsibleBanner?.ForceHide();
        maxSdkManager.ShowBanner();
    }

    /// <summary>Replaces the mediation banner by a collapsible one; <paramref name="collapsible"/> true starts its failure count again.</summary>
    public void ShowCollapsibleBanner(bool collapsible)
    {
        Runtime.Log.Debug("show collapsible banner");
        HideBanner();
        if (collapsibleBanner == null) return;
        collapsibleBanner.Hide();
        if (collapsible) collapsibleBanner.tryLoadCount = 0;
        collapsibleBanner.collapsible = collapsible;
        collapsibleBanner.LoadAndShowA();
    }

    /// <summary>Hides the mediation banner.</summary>
    public void HideBanner() => maxSdkManager.HideBanner();

    /// <summary>The cap: not in capture mode, best level above <see cref="LevelShowAds"/>, and (unless skipped) more than <see cref="TimeShowAds"/> since the last advert.</summary>
    private bool PassesCap(bool skipCheckCappingTime)
    {
        if (makeVideoQC) return false;
        var config = RemoteConfig.Instance;
        if (UserConfig.Instance.bestLevel <= config.LevelShowAds) return false;
        return skipCheckCappingTime || Runtime.Time.Time - lastTimeShowAd > config.TimeShowAds;
    }

    /// <summary>True when the cap lets an interstitial through and one is loaded.</summary>
    public bool InterstitialReady(bool skipCheckCappingTime) => PassesCap(skipCheckCappingTime) && maxSdkManager.IsLoadInterstitialAd();

    /// <summary>Shows an interstitial when the cap allows; <paramref name="onClose"/> runs once it closes, or at once when none is shown.</summary>
    public void ShowInterstitial(string placement, Action? onClose, bool skipCheckCappingTime)
    {
        Runtime.Log.Debug($"{UserConfig.Instance.bestLevel} {RemoteConfig.Instance.LevelShowAds}");
        if (PassesCap(skipCheckCappingTime))
        {
            maxSdkManager.ShowInterstitial(placement, onClose);
            return;
        }
        onClose?.Invoke();
    }

    /// <summary>
    /// Shows a rewarded advert; <paramref name="onCompleted"/> runs only when the reward is earned
    /// (at once in capture mode). With none ready the unavailable-adverts popup opens instead.
    /// <paramref name="onFailed"/> is never run.
    /// </summary>
    public void ShowRewarded(string placement, Action? onCompleted, Action? onFailed)
    {
        if (makeVideoQC)
        {
            onCompleted?.Invoke();
            return;
        }
        if (maxSdkManager.IsRewardedAdReady())
        {
            maxSdkManager.ShowRewardedAd(onCompleted);
            return;
        }
        UIManager.Instance.ShowUnavailableAdsPopup();
    }

    /// <summary>Opens the game's store page with the platform's address opener.</summary>
    public void RateGame()
    {
        var app = Runtime.Globals.Get<AppInfo>();
        url = AndroidRatingURI.Replace("{0}", app?.PackageId ?? "", StringComparison.Ordinal);
        var opener = Runtime.Globals.Get<IUrlOpener>();
        if (opener == null)
        {
            Runtime.Log.Error($"No address opener to open {url}.");
            return;
        }
        opener.Open(url);
    }

    /// <summary>Sharing is not offered.</summary>
    public void ShareGame()
    {
    }

    /// <summary>An event without parameters.</summary>
    public void LogEvent(string eventName) => analytics.LogGameEvent(eventName);

    /// <summary>An event with one text parameter.</summary>
    public void LogEvent(string eventName, string paramName, string paramValue) => analytics.LogGameEvent(eventName, paramName, paramValue);

    /// <summary>An event with named values.</summary>
    public void LogEvent(string eventName, IEnumerable<KeyValuePair<string, object>> parameters) => analytics.LogGameEvent(eventName, parameters);

    /// <summary>A user property.</summary>
    public void SetUserProperty(string name, string value) => analytics.SetUserProperty(name, value);

    /// <summary>An advert event.</summary>
    public void LogAdsEvent(AdsEvent eventType, string? placement, string errorMsg) => analytics.LogAdsEvent(eventType, placement, errorMsg);

    /// <summary>The remote settings' current value of <paramref name="cfgName"/> as text.</summary>
    public string GetConfig(string cfgName) => analytics.GetConfigData(cfgName);

    /// <summary>User property "retent_type".</summary>
    public void SetPropertyRetendDay(string value) => SetUserProperty("retent_type", value);

    /// <summary>User property "days_playing".</summary>
    public void SetPropertyDayPlayed(string value) => SetUserProperty("days_playing", value);

    /// <summary>User property "level_reach".</summary>
    public void SetPropertyLevel(string value) => SetUserProperty("level_reach", value);

    /// <summary>User property "app_version": the application's version text.</summary>
    public void SetPropertyAppVersion() => SetUserProperty("app_version", Runtime.Globals.Get<AppInfo>()?.Version ?? AssemblyVersion);

    /// <summary>User property "total_spent".</summary>
    public void SetPropertyCoinSpend(string value) => SetUserProperty("total_spent", value);

    /// <summary>User property "total_earn".</summary>
    public void SetPropertyCoinEarn(string value) => SetUserProperty("total_earn", value);

    /// <summary>The game assembly's version text, for a game run without build settings.</summary>
    public static string AssemblyVersion { get; } =
        typeof(OrukBridge).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0]
        ?? typeof(OrukBridge).Assembly.GetName().Version?.ToString() ?? "";

    /// <summary>"level_start" with the level and gold, then the level's numbered start or retry event.</summary>
    public void LogLevelStartWithParameter(int level, int currentGold)
    {
        analytics.LogGameEvent("level_start", [AnalyticsParameter.Of("level", (long)level), AnalyticsParameter.Of("current_gold", (long)currentGold)]);
        LogNumberedStart("playlevel_{0}", "level_retry_", "level_start_", level);
    }

    /// <summary>"level_rope_start" with the level and gold, then the rope level's numbered start or retry event.</summary>
    public void LogLevelRopeStartWithParameter(int level, int currentGold)
    {
        analytics.LogGameEvent("level_rope_start", [AnalyticsParameter.Of("level", (long)level), AnalyticsParameter.Of("current_gold", (long)currentGold)]);
        LogNumberedStart("playlevel_rope_{0}", "level_retry_rope_", "level_start_rope_", level);
    }

    // The first start of a level is remembered for good; every later one is a retry.
    private void LogNumberedStart(string keyFormat, string retryPrefix, string startPrefix, int level)
    {
        var prefs = Runtime.Prefs;
        string key = string.Format(CultureInfo.InvariantCulture, keyFormat, level);
        string number = LevelSuffix(level);
        if (prefs.GetInt(key) != 0)
        {
            analytics.LogGameEvent(retryPrefix + number);
            return;
        }
        prefs.SetInt(key, 1);
        analytics.LogGameEvent(startPrefix + number);
    }

    /// <summary>A level number as events carry it: three digits, zero-padded, below 100.</summary>
    public static string LevelSuffix(int level) =>
        level is >= 0 and < 100 ? level.ToString("000", CultureInfo.InvariantCulture) : level.ToString(CultureInfo.InvariantCulture);

    /// <summary>"rewarded_video_show" with the level and placement, to analytics and attribution.</summary>
    public void LogRewardShow(int level, string placement) => LogShow("rewarded_video_show", level, placement);

    /// <summary>"Interstitial_show" with the level and placement, to analytics and attribution.</summary>
    public void LogInterShow(int level, string placement) => LogShow("Interstitial_show", level, placement);

    private void LogShow(string name, int level, string placement)
    {
        analytics.LogGameEvent(name, [AnalyticsParameter.Of("level", (long)level), AnalyticsParameter.Of("placement", placement ?? "")]);
        afAdRevenue?.LogEvent(name);
    }

    /// <summary>"level_win" with the level and the seconds played.</summary>
    public void LogLevelCompleteWithParameter(int level, float timePlay) =>
        analytics.LogGameEvent("level_win", [AnalyticsParameter.Of("level", (long)level), AnalyticsParameter.Of("time", (double)timePlay)]);

    /// <summary>"level_lose" with the level and the seconds played.</summary>
    public void LogLevelFailWithParameter(int level, float timePlay) =>
        analytics.LogGameEvent("level_lose", [AnalyticsParameter.Of("level", (long)level), AnalyticsParameter.Of("time", (double)timePlay)]);

    /// <summary>"spend_virtual_currency" with the currency, amount and item.</summary>
    public void LogSpendCurrency(string typeCurrency, int amountSpend, string itemName) =>
        analytics.LogGameEvent("spend_virtual_currency",
            [AnalyticsParameter.Of("virtual_currency_name", typeCurrency), AnalyticsParameter.Of("value", (long)amountSpend), AnalyticsParameter.Of("item_name", itemName)]);

    /// <summary>"earn_virtual_currency" with the currency, amount and source.</summary>
    public void LogEarnCurrency(string typeCurrency, int amountEarn, string source) =>
        analytics.LogGameEvent("earn_virtual_currency",
            [AnalyticsParameter.Of("virtual_currency_name", typeCurrency), AnalyticsParameter.Of("value", (long)amountEarn), AnalyticsParameter.Of("source", source)]);
}
