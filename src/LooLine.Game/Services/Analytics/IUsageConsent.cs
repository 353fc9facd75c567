namespace LooLine.Game.Services.Analytics;

/// <summary>The player's choice about anonymous usage statistics.</summary>
public interface IUsageConsent
{
    /// <summary>True when allowed, false when refused, null while the player has not chosen.</summary>
    bool? UsageAllowed { get; }
}
