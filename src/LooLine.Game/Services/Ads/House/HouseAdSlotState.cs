namespace LooLine.Game.Services.Ads.House;

/// <summary>Where one unit of the house network stands.</summary>
internal enum HouseAdSlotState
{
    Idle,
    Loading,
    Ready,
    Showing,
}
