namespace LooLine.Game.Services.Bridge;

/// <summary>Rewarded placements; the facade takes placements as text, so these only name them.</summary>
public enum RewardAdPlacement
{
    BonusCoinWinGame = 0,
    TryNewSkin = 1,
    AddStarEndGame = 2,
}
