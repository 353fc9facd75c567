using LooLine.Game.Services.Analytics;

namespace LooLine.Game.Tests.Analytics;

/// <summary>The player's choice, set by the test.</summary>
internal sealed class ConsentSwitch : IUsageConsent
{
    public bool? UsageAllowed { get; set; }
}
