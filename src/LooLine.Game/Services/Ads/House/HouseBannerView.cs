using LooLine.Engine.UI;
using LooLine.Game.Services.Ads.Cards;

namespace LooLine.Game.Services.Ads.House;

/// <summary>
/// One house banner: after a load it shows a card at the bottom, expanded when the collapsible
/// form was asked for and served (its tab collapses it to a strip), else as a strip. Its call to
/// action opens the card full screen; closing that is the end of the full-screen content.
/// </summary>
public sealed class HouseBannerView : IBannerView
{
    private readonly HouseBannerNetwork _network;
    private readonly string _unitId;
    private RectTransform? _shown;
    private HouseCard? _card;
    private bool _collapsibleAsked;
    private bool _destroyed;

    internal HouseBannerView(HouseBannerNetwork network, string unitId)
    {
        _network = network;
        _unitId = unitId;
    }

    /// <inheritdoc />
    public event Action<BannerViewEvent>? Event;

    /// <inheritdoc />
    public bool IsCollapsible { get; private set; }

    /// <inheritdoc />
    public string ResponseInfo { get; private set; } = "";

    /// <summary>True while a request is in flight.</summary>
    public bool IsLoading => LoadLeft > 0f;

    /// <summary>True while the expanded form is on screen.</summary>
    public bool IsExpanded { get; private set; }

    /// <summary>What is on screen now, or null.</summary>
    public RectTransform? Shown => _shown is { SceneObject.ActiveSelf: true } ? _shown : null;

    internal float LoadLeft { get; private set; }

    /// <inheritdoc />
    public void Load(IReadOnlyList<KeyValuePair<string, string>> extras)
    {
        ArgumentNullException.ThrowIfNull(extras);
        if (_destroyed) return;
        _collapsibleAsked = extras.Any(e => e.Key == "collapsible");
        LoadLeft = HouseAdMediation.BannerLoadSeconds;
    }

    /// <inheritdoc />
    public void Hide() => _shown?.SceneObject.SetActive(false);

    /// <inheritdoc />
    public void Destroy()
    {
        _destroyed = true;
        LoadLeft = 0f;
        Remove();
        _network.Forget(this);
    }

    internal void Tick(float seconds)
    {
        if (LoadLeft <= 0f) return;
        LoadLeft -= seconds;
        if (LoadLeft > 0f) return;
        LoadLeft = 0f;
        Serve();
    }

    // Out of Tick: a closure over a local is made as its method starts, so in Tick it was made every frame.
    private void Serve()
    {
        if (!_network.Fill.Fills())
        {
            ResponseInfo = "house banner: no fill";
            Event?.Invoke(new BannerViewEvent(BannerViewEventKind.LoadFailed, HouseAdMediation.NoFill));
            return;
        }
        // A flaky fill sometimes serves the plain form even when the collapsible one was asked for.
        IsCollapsible = _collapsibleAsked && (_network.Fill.Mode != Platform.AdFill.Flaky || _network.Fill.Fills());
        var card = _network.NextCard();
        ResponseInfo = $"house banner {_unitId}: {card.Title}, {(IsCollapsible ? "collapsible bottom" : "standard")}";
        Remove();
        IsExpanded = IsCollapsible;
        _shown = IsCollapsible
            ? HouseBannerCard.Expanded(_network.Canvas.Banners, "HouseCollapsible", card, () => Open(card), Collapse)
            : HouseBannerCard.Strip(_network.Canvas.Banners, "HouseCollapsibleStrip", card, () => Open(card));
        Event?.Invoke(new BannerViewEvent(BannerViewEventKind.Loaded));
        Event?.Invoke(new BannerViewEvent(BannerViewEventKind.Paid, ValueMicros: 0, CurrencyCode: "USD"));
        Event?.Invoke(new BannerViewEvent(BannerViewEventKind.ImpressionRecorded));
        _card = card;
    }

    private void Collapse()
    {
        if (_card == null || !IsExpanded) return;
        Remove();
        IsExpanded = false;
        _shown = HouseBannerCard.Strip(_network.Canvas.Banners, "HouseCollapsibleStrip", _card, () => Open(_card));
    }

    private void Open(HouseCard card)
    {
        Event?.Invoke(new BannerViewEvent(BannerViewEventKind.Clicked));
        Event?.Invoke(new BannerViewEvent(BannerViewEventKind.FullScreenOpened));
        _network.Canvas.ShowFullScreen(AdFormat.AppOpen, card, static () => { }, static () => { },
            () => Event?.Invoke(new BannerViewEvent(BannerViewEventKind.FullScreenClosed)));
    }

    private void Remove()
    {
        _shown?.SceneObject.Destroy();
        _shown = null;
        IsExpanded = false;
    }
}
