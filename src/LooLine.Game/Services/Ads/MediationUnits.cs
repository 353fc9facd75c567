namespace LooLine.Game.Services.Ads;

/// <summary>
/// The per-build identifiers of one mediation network: its key and a unit per format. They come
/// from the build's settings file. The rewarded-interstitial and medium-rectangle units are empty in this build, and an empty one of those is not loaded.
/// </summary>
public sealed record MediationUnits
{
    /// <summary>The network's key.</summary>
    public string SdkKey { get; init; } = "";

    /// <summary>The app-open unit.</summary>
    public string AppOpen { get; init; } = "";

    /// <summary>The interstitial unit.</summary>
    public string Interstitial { get; init; } = "";

    /// <summary>The rewarded unit.</summary>
    public string Rewarded { get; init; } = "";

    /// <summary>The rewarded-interstitial unit; empty in this build.</summary>
    public string RewardedInterstitial { get; init; } = "";

    /// <summary>The banner unit.</summary>
    public string Banner { get; init; } = "";

    /// <summary>The medium-rectangle unit; empty in this build.</summary>
    public string MRec { get; init; } = "";
}
