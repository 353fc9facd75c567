namespace LooLine.Game.Services.Ads;

/// <summary>The advert formats a mediation network serves.</summary>
public enum AdFormat
{
    Interstitial,
    Rewarded,
    RewardedInterstitial,
    Banner,
    MRec,
    AppOpen,
}
