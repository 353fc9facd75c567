using LooLine.Engine.Scene;
using LooLine.Game.Services.Ads;
using LooLine.Game.Services.Analytics;

namespace LooLine.Game.Services.Bridge;

/// <summary>Puts the facade and the pieces it forwards to on one object of the loading scene.</summary>
public static class OrukBridgeSetup
{
    /// <summary>
    /// Adds the facade to <paramref name="obj"/> (before the object joins a scene) over
    /// <paramref name="services"/>; <paramref name="makeVideoQC"/> is capture mode.
    /// </summary>
    public static OrukBridge Build(SceneObject obj, OrukServices services, bool makeVideoQC = false)
    {
        ArgumentNullException.ThrowIfNull(obj);
        ArgumentNullException.ThrowIfNull(services);
        var bridge = obj.AddComponent(new OrukBridge { makeVideoQC = makeVideoQC });
        bridge.analytics = obj.AddComponent(new AnalyticsManager(services.Analytics));
        obj.AddComponent(new AttributionStart(services.Attribution, services.AttributionKey, services.AppId));
        bridge.afAdRevenue = obj.AddComponent(new AFAdRevenue(services.Attribution));
        bridge.maxSdkManager = obj.AddComponent(new MaxMeditionManager(services.Mediation, services.Units));
        obj.AddComponent(new GA_AOAController(services.BannerNetwork, services.Units.AppOpen));
        bridge.collapsibleBanner = obj.AddComponent(new GA_CollapsibleBanner(services.BannerNetwork, services.CollapsibleBannerUnit));
        obj.AddComponent(new GadsmeManager(services.InGameAds, services.InGameAdsGameId));
        if (services.SecondMediation != null) obj.AddComponent(new IronSourceManager(services.SecondMediation, services.SecondMediationAppKey));
        return bridge;
    }
}
