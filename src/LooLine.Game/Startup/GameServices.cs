using LooLine.Engine.Runtime;
using LooLine.Engine.Scene;
using LooLine.Game.Audio.Synth;
using LooLine.Game.Content.Levels;
using LooLine.Game.Core;
using LooLine.Game.Services.Ads;
using LooLine.Game.Services.Ads.Cards;
using LooLine.Game.Services.Ads.House;
using LooLine.Game.Services.Analytics.Desktop;
using LooLine.Game.Services.Bridge;
using LooLine.Game.Services.Config;
using LooLine.Game.Services.Consent;
using LooLine.Game.Services.Platform;
using LooLine.Game.Sound;

namespace LooLine.Game.Startup;

/// <summary>
/// The composition root: which desktop stand-in serves each platform the game talks to, chosen
/// from the build's settings and registered with the runtime, where the game's managers find them.
/// </summary>
public static class GameServices
{
    /// <summary>Registers every service for <paramref name="options"/> with <paramref name="runtime"/>.</summary>
    public static void Install(GameRuntime runtime, StartupOptions options)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(options);
        var settings = options.Settings;
        var globals = runtime.Globals;
        globals.Set(settings);
        globals.Set(new AppInfo(settings.PackageId, settings.Version));
        globals.Set<INetworkReachability>(settings.Network switch
        {
            NetworkMode.Online => new FixedNetworkReachability(true),
            NetworkMode.Offline => new FixedNetworkReachability(false),
            _ => new SystemNetworkReachability(),
        });
        globals.Set<IUrlOpener>(settings.UrlOpener == UrlOpenerKind.Log ? new LoggedUrlOpener(runtime.Log) : new SystemUrlOpener(runtime.Log));
        globals.Set<IInAppReview>(new DesktopInAppReview(runtime.Log));
        globals.Set(new AppStateNotifier());
        var consent = new UsageConsent(runtime.Prefs);
        globals.Set(consent);
        globals.Set<IConsentPlatform>(new DesktopConsentPlatform(runtime, consent));
        string assetsRoot = options.AssetsRoot ?? LevelLibrary.FindAssetsRoot();
        globals.Set(new RemoteConfigService(RemoteSource(settings, assetsRoot, runtime.Log)));
        globals.Set<IClipSource>(new SynthClipSource(SynthClipSource.DefaultFolder(assetsRoot), runtime.Log.Error));
    }

    /// <summary>
    /// The desktop services behind the advert facade: the house adverts filling as the settings say,
    /// and analytics and attribution written to the analytics log while the player allows it.
    /// </summary>
    public static Func<SceneObject, OrukServices> DesktopAds(GameRuntime runtime, BuildSettings settings)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(settings);
        return facade =>
        {
            var consent = runtime.Globals.Get<UsageConsent>() ?? throw new InvalidOperationException("The consent answer is installed first.");
            var lines = new AnalyticsLineWriter(AnalyticsLogFile.For(runtime), consent);
            var ids = settings.Ads;
            return new OrukServices
            {
                Mediation = HouseAds.AddMediation(facade, settings.AdFill, settings.AdFillSeed, runtime.Globals.Get<AppStateNotifier>(), PlayingCard),
                Units = new MediationUnits
                {
                    SdkKey = ids.SdkKey, AppOpen = ids.AppOpenUnit, Interstitial = ids.InterstitialUnit, Rewarded = ids.RewardedUnit,
                    Banner = ids.BannerUnit, MRec = ids.MrecUnit,
                },
                BannerNetwork = HouseAds.AddBannerNetwork(facade, settings.AdFill, settings.AdFillSeed, runtime.Globals.Get<AppStateNotifier>()),
                CollapsibleBannerUnit = ids.CollapsibleBannerUnit,
                InGameAds = new HouseInGameAds(),
                SecondMediation = HouseAds.AddMediation(facade, settings.AdFill, unchecked(settings.AdFillSeed + 2)),
                SecondMediationAppKey = ids.SecondMediationAppKey,
                InGameAdsGameId = ids.InGameAdsGameId,
                Analytics = new DesktopAnalytics(lines),
                Attribution = new DesktopAttribution(lines),
                AttributionKey = ids.AttributionKey,
                AppId = settings.PackageId,
            };
        };
    }

    // The house card of the part of the game on screen: the house adverts promote another.
    private static HouseCard? PlayingCard() => GameManager.InstanceOrNull switch
    {
        null => null,
        { mode: Mode.RopeRescue } => HouseCards.Rope,
        { mode: Mode.Happy } => HouseCards.Happy,
        { petModeOn: true } => HouseCards.Pet,
        _ => null,
    };

    /// <summary>The remote configuration's source: none, an http(s) address, or a file (relative paths from the assets folder).</summary>
    public static IRemoteConfigSource RemoteSource(BuildSettings settings, string assetsRoot, GameLog log)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(log);
        string source = settings.RemoteConfigSource;
        if (source.Length == 0) return new NoRemoteConfigSource();
        // The scheme is matched in any case; other non-empty text is taken as a file path.
        if (source.StartsWith("http://", StringComparison.OrdinalIgnoreCase) || source.StartsWith("https://", StringComparison.OrdinalIgnoreCase))
        {
            // An address that does not parse, or that carries user information before the host,
            // drops to the error below and is not retried as a file.
            if (Uri.TryCreate(source, UriKind.Absolute, out var url) && string.IsNullOrEmpty(url.UserInfo)) return new HttpRemoteConfigSource(url, settings.RemoteConfigTimeout);
            log.Error($"Build settings: the remote configuration address \"{source}\" is refused; no remote configuration this run.");
            return new NoRemoteConfigSource();
        }
        // A relative path is joined to the assets folder, which must itself be fully qualified or
        // GetFullPath throws; an absolute path ignores that folder.
        return new FileRemoteConfigSource(Path.GetFullPath(source, assetsRoot));
    }
}
