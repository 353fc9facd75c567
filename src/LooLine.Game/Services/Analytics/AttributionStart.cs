using LooLine.Engine.Scene;

namespace LooLine.Game.Services.Analytics;

/// <summary>Starts the attribution service with the build's developer key and application identifier when first enabled.</summary>
public sealed class AttributionStart : Component
{
    private readonly IAttribution _attribution;
    private readonly string _devKey;
    private readonly string _appId;
    private bool _started;

    /// <summary>A start of <paramref name="attribution"/> for this build.</summary>
    public AttributionStart(IAttribution attribution, string devKey, string appId)
    {
        _attribution = attribution ?? throw new ArgumentNullException(nameof(attribution));
        _devKey = devKey ?? "";
        _appId = appId ?? "";
    }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        if (_started) return;
        _started = true;
        _attribution.Start(_devKey, _appId);
    }
}
