namespace LooLine.Game.Services.Ads;

/// <summary>One banner of the <see cref="IBannerNetwork"/>: it loads a request, shows what loaded and reports what happens.</summary>
public interface IBannerView
{
    /// <summary>What happened to the banner.</summary>
    event Action<BannerViewEvent>? Event;

    /// <summary>True when what loaded is the collapsible form.</summary>
    bool IsCollapsible { get; }

    /// <summary>A description of the network's answer to the last request.</summary>
    string ResponseInfo { get; }

    /// <summary>Requests an advert with the request's extras; it shows once loaded.</summary>
    void Load(IReadOnlyList<KeyValuePair<string, string>> extras);

    /// <summary>Hides the banner, keeping it for a later show.</summary>
    void Hide();

    /// <summary>Removes the banner for good.</summary>
    void Destroy();
}
