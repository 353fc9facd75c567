namespace LooLine.Game.Services.Analytics;

/// <summary>One impression's revenue as the attribution service takes it: who served it, how much, and text details.</summary>
public sealed record AttributionRevenue(string Network, string MediationKind, double Revenue, string Currency,
    IReadOnlyList<KeyValuePair<string, string>> Details);
