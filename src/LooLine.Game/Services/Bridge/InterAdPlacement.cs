namespace LooLine.Game.Services.Bridge;

/// <summary>Interstitial placements; the facade takes placements as text, so these only name them.</summary>
public enum InterAdPlacement
{
    AddMoreStar = 0,
    WinGame = 1,
    Shop = 2,
    Chapter = 3,
    Level = 4,
    RetryWinGame = 5,
    RetryAddMoreStar = 6,
    Lose = 7,
}
