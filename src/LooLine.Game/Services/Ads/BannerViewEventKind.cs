namespace LooLine.Game.Services.Ads;

/// <summary>What a banner of the banner network reports.</summary>
public enum BannerViewEventKind
{
    Loaded,
    LoadFailed,
    Paid,
    ImpressionRecorded,
    Clicked,
    FullScreenOpened,
    FullScreenClosed,
}
