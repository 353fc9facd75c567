namespace LooLine.Game.Services.Ads;

/// <summary>What happened to one advert of a mediation network.</summary>
public enum AdEventKind
{
    Loaded,
    LoadFailed,
    Displayed,
    DisplayFailed,
    Clicked,
    Hidden,
    RewardReceived,
    RevenuePaid,
}
