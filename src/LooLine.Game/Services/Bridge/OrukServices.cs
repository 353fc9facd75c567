using LooLine.Game.Services.Ads;
using LooLine.Game.Services.Analytics;

namespace LooLine.Game.Services.Bridge;

/// <summary>The platform services behind the facade, chosen by whoever composes the game.</summary>
public sealed class OrukServices
{
    /// <summary>The mediation network.</summary>
    public required IAdMediation Mediation { get; init; }

    /// <summary>The mediation network's key and units.</summary>
    public required MediationUnits Units { get; init; }

    /// <summary>The app-open and banner network, which also tells of the app going to the background and back.</summary>
    public required IBannerNetwork BannerNetwork { get; init; }

    /// <summary>The collapsible banner's built-in unit, a per-build setting.</summary>
    public string CollapsibleBannerUnit { get; init; } = "";

    /// <summary>The in-game advert network.</summary>
    public required IInGameAdNetwork InGameAds { get; init; }

    /// <summary>The game identifier of the in-game advert network, a per-build setting.</summary>
    public string InGameAdsGameId { get; init; } = "";

    /// <summary>The second mediation network, which no flow starts; null leaves its adapter out.</summary>
    public IAdMediation? SecondMediation { get; init; }

    /// <summary>The second mediation network's application key, a per-build setting.</summary>
    public string SecondMediationAppKey { get; init; } = "";

    /// <summary>The analytics service.</summary>
    public required IAnalyticsSink Analytics { get; init; }

    /// <summary>The attribution service.</summary>
    public required IAttribution Attribution { get; init; }

    /// <summary>The attribution service's developer key, a per-build setting.</summary>
    public string AttributionKey { get; init; } = "";

    /// <summary>The application identifier the attribution service knows the game by.</summary>
    public string AppId { get; init; } = "";
}
