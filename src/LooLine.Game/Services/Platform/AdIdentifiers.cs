namespace LooLine.Game.Services.Platform;

/// <summary>The per-build advert and attribution identifiers; empty where the settings file gives none.</summary>
public sealed record AdIdentifiers
{
    /// <summary>The mediation SDK key.</summary>
    public string SdkKey { get; init; } = "";

    /// <summary>Interstitial unit.</summary>
    public string InterstitialUnit { get; init; } = "";

    /// <summary>Rewarded unit.</summary>
    public string RewardedUnit { get; init; } = "";

    /// <summary>Banner unit.</summary>
    public string BannerUnit { get; init; } = "";

    /// <summary>Medium rectangle unit.</summary>
    public string MrecUnit { get; init; } = "";

    /// <summary>App-open unit of the mediation.</summary>
    public string AppOpenUnit { get; init; } = "";

    /// <summary>App-open unit of the banner SDK (the path no flow starts).</summary>
    public string BannerSdkAppOpenUnit { get; init; } = "";

    /// <summary>The collapsible banner's built-in unit, also the default of the remote "CollapsibleId".</summary>
    public string CollapsibleBannerUnit { get; init; } = "";

    /// <summary>The second mediation's app key.</summary>
    public string SecondMediationAppKey { get; init; } = "";

    /// <summary>The attribution service's key.</summary>
    public string AttributionKey { get; init; } = "";

    /// <summary>The in-game advert surfaces' game id.</summary>
    public string InGameAdsGameId { get; init; } = "";
}
