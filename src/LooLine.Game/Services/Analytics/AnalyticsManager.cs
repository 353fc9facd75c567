using System.Globalization;
using LooLine.Engine.Scene;
using LooLine.Game.Services.Bridge;
using LooLine.Game.Services.Config;

namespace LooLine.Game.Services.Analytics;

/// <summary>
/// The thin layer over the analytics service: events with typed parameters, user properties and
/// the advert events by <see cref="AdsEvent"/>. It starts the service when first enabled.
/// </summary>
public sealed class AnalyticsManager : Component
{
    private readonly IAnalyticsSink _sink;
    private bool _checkStarted;

    /// <summary>A manager sending to <paramref name="sink"/>.</summary>
    public AnalyticsManager(IAnalyticsSink sink)
    {
        _sink = sink ?? throw new ArgumentNullException(nameof(sink));
        AdsKey = new Dictionary<AdsEvent, string>
        {
            [AdsEvent.RewardLoad] = "ads_reward_load",
            [AdsEvent.RewardOffer] = "ads_reward_offer",
            [AdsEvent.RewardClick] = "ads_reward_click",
            [AdsEvent.RewardShow] = "ads_reward_show",
            [AdsEvent.RewardFail] = "ads_reward_fail",
            [AdsEvent.RewardComplete] = "ads_reward_complete",
            [AdsEvent.InterFail] = "ad_inter_fail",
            [AdsEvent.InterImpression] = "ad_inter_impression",
            [AdsEvent.InterLoad] = "ad_inter_load",
            [AdsEvent.InterShow] = "ad_inter_show",
            [AdsEvent.InterClick] = "ad_inter_click",
        };
    }

    /// <summary>The analytics event name of each advert event.</summary>
    public Dictionary<AdsEvent, string> AdsKey { get; }

    /// <summary>The service's start-up check; not available until it completes.</summary>
    public AnalyticsDependencyStatus dependencyStatus { get; private set; } = AnalyticsDependencyStatus.NotAvailable;

    /// <summary>Sends an event without parameters.</summary>
    public void LogGameEvent(string eventName)
    {
        _sink.LogEvent(eventName, ReadOnlySpan<AnalyticsParameter>.Empty);
        Runtime.Log.Debug(eventName);
    }

    /// <summary>Sends an event with one text parameter.</summary>
    public void LogGameEvent(string eventName, string paramName, string paramValue) =>
        _sink.LogEvent(eventName, [AnalyticsParameter.Of(paramName, paramValue)]);

    /// <summary>Sends an event with named values, converted in their order.</summary>
    public void LogGameEvent(string eventName, IEnumerable<KeyValuePair<string, object>> parameters)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        var converted = new List<AnalyticsParameter>();
        foreach (var (key, value) in parameters)
        {
            Runtime.Log.Debug($"{eventName} {key} {value}");
            converted.Add(ParseParameter(key, value));
        }
        _sink.LogEvent(eventName, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(converted));
    }

    /// <summary>Sends an event whose parameters are already typed.</summary>
    public void LogGameEvent(string eventName, ReadOnlySpan<AnalyticsParameter> parameters) => _sink.LogEvent(eventName, parameters);

    /// <summary>A value as the parameter type it travels as: floats and decimals as 64-bit floats, integers as 64-bit integers, anything else as its text.</summary>
    public static AnalyticsParameter ParseParameter(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return value switch
        {
            string s => AnalyticsParameter.Of(key, s),
            float f => AnalyticsParameter.Of(key, (double)f),
            double d => AnalyticsParameter.Of(key, d),
            decimal m => AnalyticsParameter.Of(key, (double)m),
            int i => AnalyticsParameter.Of(key, (long)i),
            long l => AnalyticsParameter.Of(key, l),
            _ => AnalyticsParameter.Of(key, Convert.ToString(value, CultureInfo.InvariantCulture) ?? ""),
        };
    }

    /// <summary>Sets a user property.</summary>
    public void SetUserProperty(string name, string value)
    {
        Runtime.Log.Debug($"{name}: {value}");
        _sink.SetUserProperty(name, value);
    }

    /// <summary>Sends an advert event: "placement" when given and not empty, then "errormsg" when not empty.</summary>
    public void LogAdsEvent(AdsEvent eventType, string? placement, string errorMsg)
    {
        if (!AdsKey.TryGetValue(eventType, out var name))
        {
            Runtime.Log.Debug($"gg No such event type {eventType}");
            return;
        }
        var parameters = new AnalyticsParameter[2];
        int n = 0;
        if (placement != null)
        {
            if (placement.Length > 0) parameters[n++] = AnalyticsParameter.Of("placement", placement);
            if (!string.IsNullOrEmpty(errorMsg)) parameters[n++] = AnalyticsParameter.Of("errormsg", errorMsg);
        }
        _sink.LogEvent(name, parameters.AsSpan(0, n));
    }

    /// <summary>The remote settings' activated value of <paramref name="name"/> as text; "" when absent or before any fetch.</summary>
    public string GetConfigData(string name) => Runtime.Globals.Get<RemoteConfigService>()?.Activated.AsText(name) ?? "";

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        if (_checkStarted) return;
        _checkStarted = true;
        var log = Runtime.Log;
        // Found here, on the game's thread: the check may answer on another.
        var remote = RemoteConfig.Instance;
        _sink.CheckDependencies(status =>
        {
            // May arrive on another thread: it records the status and goes on, nothing more.
            dependencyStatus = status;
            if (status != AnalyticsDependencyStatus.Available)
            {
                log.Error($"Could not resolve all analytics dependencies: {status}");
                return;
            }
            _sink.LogAppOpen();
            _ = remote.FetchDataAsync();
        });
    }
}
