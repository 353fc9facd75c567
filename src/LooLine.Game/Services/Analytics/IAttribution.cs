namespace LooLine.Game.Services.Analytics;

/// <summary>An install-attribution service with an advert-revenue module.</summary>
public interface IAttribution
{
    /// <summary>Starts the service for the build's developer key and application identifier.</summary>
    void Start(string devKey, string appId);

    /// <summary>Starts the advert-revenue module.</summary>
    void StartAdRevenue();

    /// <summary>An in-app event with text values.</summary>
    void LogEvent(string name, IReadOnlyList<KeyValuePair<string, string>> values);

    /// <summary>The revenue of one advert impression.</summary>
    void LogAdRevenue(AttributionRevenue revenue);
}
