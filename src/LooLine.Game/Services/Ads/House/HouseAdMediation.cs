using LooLine.Engine.Scene;
using LooLine.Engine.UI;
using LooLine.Game.Services.Ads.Cards;
using LooLine.Game.Services.Platform;

namespace LooLine.Game.Services.Ads.House;

/// <summary>
/// The desktop mediation network: it "loads" each unit after a short delay on real time, fills by
/// its <see cref="HouseFill"/>, and serves the game's own cross-promotion cards on a
/// <see cref="HouseAdCanvas"/>. Every impression reports a revenue of zero: nothing was earned.
/// </summary>
public sealed class HouseAdMediation : Component, IAdMediation
{
    /// <summary>The network name impressions report.</summary>
    public const string NetworkName = "house";

    /// <summary>Error code of a request the fill turned down.</summary>
    public const string NoFill = "NO_FILL";

    /// <summary>Error code of a show without a loaded advert.</summary>
    public const string NotReady = "AD_NOT_READY";

    /// <summary>Seconds from <see cref="Initialize"/> to <see cref="Initialized"/>.</summary>
    public const float InitSeconds = 0.5f;

    /// <summary>Seconds a full-screen advert takes to load.</summary>
    public const float LoadSeconds = 1f;

    /// <summary>Seconds a banner or rectangle takes to load.</summary>
    public const float BannerLoadSeconds = 0.5f;

    private readonly HouseFill _fill;
    private readonly HouseAdCanvas _canvas;
    private readonly List<HouseAdSlot> _slots = new();
    private HouseCountdown _init;
    private bool _initialized;
    private int _nextCard;
    private bool _paused;
    private readonly AppStateNotifier? _appState;
    private readonly Action<AppState> _onAppState;
    private readonly Func<HouseCard?>? _playing;

    /// <summary>
    /// A network that fills by <paramref name="fill"/> and draws on <paramref name="canvas"/>; given
    /// <paramref name="appState"/>, it holds still by itself while the window is minimised; given
    /// <paramref name="playing"/>, it passes over the card of the part of the game being played.
    /// </summary>
    public HouseAdMediation(HouseFill fill, HouseAdCanvas canvas, AppStateNotifier? appState = null, Func<HouseCard?>? playing = null)
    {
        _playing = playing;
        _fill = fill ?? throw new ArgumentNullException(nameof(fill));
        _canvas = canvas ?? throw new ArgumentNullException(nameof(canvas));
        _appState = appState;
        _onAppState = state => SetPaused(state == AppState.Background);
    }

    /// <inheritdoc />
    public event Action? Initialized;

    /// <inheritdoc />
    public event Action<AdEvent>? AdEvent;

    /// <summary>Where the cards are drawn.</summary>
    public HouseAdCanvas Canvas => _canvas;

    /// <summary>The banner strip, once a banner has shown; null before.</summary>
    public RectTransform? BannerStrip => FirstView(AdFormat.Banner);

    /// <summary>The medium rectangle, once one has shown; null before.</summary>
    public RectTransform? MRecView => FirstView(AdFormat.MRec);

    /// <inheritdoc />
    public void Initialize(string sdkKey)
    {
        if (_initialized || _init.Running) return;
        _init.Start(InitSeconds);
    }

    /// <inheritdoc />
    public void Load(AdFormat format, string unitId)
    {
        var slot = Slot(format, unitId);
        if (slot.State is HouseAdSlotState.Loading or HouseAdSlotState.Ready or HouseAdSlotState.Showing) return;
        slot.State = HouseAdSlotState.Loading;
        slot.LoadLeft = format is AdFormat.Banner or AdFormat.MRec ? BannerLoadSeconds : LoadSeconds;
    }

    /// <inheritdoc />
    public bool IsReady(AdFormat format, string unitId) => Find(format, unitId)?.State == HouseAdSlotState.Ready;

    /// <inheritdoc />
    public void Show(AdFormat format, string unitId, string placement)
    {
        var slot = Find(format, unitId);
        if (format is AdFormat.Banner or AdFormat.MRec) return;
        if (slot is not { State: HouseAdSlotState.Ready })
        {
            Raise(format, AdEventKind.DisplayFailed, unitId, placement, NotReady);
            return;
        }
        slot.State = HouseAdSlotState.Showing;
        var card = HouseCards.At(slot.CardIndex, _playing?.Invoke());
        _canvas.ShowFullScreen(format, card,
            onClick: () => Raise(format, AdEventKind.Clicked, unitId, placement),
            onReward: () => Raise(format, AdEventKind.RewardReceived, unitId, placement),
            onClosed: () =>
            {
                slot.State = HouseAdSlotState.Idle;
                Raise(format, AdEventKind.Hidden, unitId, placement);
            });
        Raise(format, AdEventKind.Displayed, unitId, placement);
        Raise(format, AdEventKind.RevenuePaid, unitId, placement);
    }

    /// <inheritdoc />
    public void ShowBanner(AdFormat format, string unitId)
    {
        var slot = Slot(format, unitId);
        slot.Visible = true;
        Refresh(slot);
    }

    /// <inheritdoc />
    public void HideBanner(AdFormat format, string unitId)
    {
        var slot = Find(format, unitId);
        if (slot == null) return;
        slot.Visible = false;
        Refresh(slot);
    }

    /// <inheritdoc />
    public void SetPaused(bool paused)
    {
        _paused = paused;
        if (_canvas.FullScreen is { } card) card.Paused = paused;
    }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        if (_appState != null) _appState.AppStateChanged += _onAppState;
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        if (_appState != null) _appState.AppStateChanged -= _onAppState;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_paused) return;
        float dt = Runtime.Time.UnscaledDeltaTime;
        if (_init.Tick(dt))
        {
            _initialized = true;
            Initialized?.Invoke();
        }
        for (int i = 0; i < _slots.Count; i++)
        {
            var slot = _slots[i];
            if (slot.State != HouseAdSlotState.Loading) continue;
            slot.LoadLeft -= dt;
            if (slot.LoadLeft > 0f) continue;
            Finish(slot);
        }
    }

    private void Finish(HouseAdSlot slot)
    {
        if (!_fill.Fills())
        {
            slot.State = HouseAdSlotState.Idle;
            Raise(slot.Format, AdEventKind.LoadFailed, slot.UnitId, "", NoFill);
            return;
        }
        slot.State = HouseAdSlotState.Ready;
        slot.CardIndex = _nextCard++;
        Refresh(slot);
        Raise(slot.Format, AdEventKind.Loaded, slot.UnitId, "");
    }

    // A banner or rectangle shows while it is both loaded and asked for; its drawing is made the first time.
    private void Refresh(HouseAdSlot slot)
    {
        if (slot.Format is not (AdFormat.Banner or AdFormat.MRec)) return;
        bool show = slot.Visible && slot.State == HouseAdSlotState.Ready;
        var playing = _playing?.Invoke();
        // Drawn before the player went into the part it promotes: drawn again with another card.
        if (show && slot.View != null && slot.ViewCard == playing)
        {
            slot.View.SceneObject.Destroy();
            slot.View = null;
        }
        if (show && slot.View == null)
        {
            var card = HouseCards.At(slot.CardIndex, playing);
            slot.ViewCard = card;
            var format = slot.Format;
            Action click = () => Raise(format, AdEventKind.Clicked, slot.UnitId, "");
            slot.View = format == AdFormat.Banner
                ? HouseBannerCard.Strip(_canvas.Banners, "HouseBanner", card, click)
                : HouseBannerCard.MRec(_canvas.Banners, "HouseMRec", card, click);
            Raise(format, AdEventKind.RevenuePaid, slot.UnitId, "");
        }
        slot.View?.SceneObject.SetActive(show);
    }

    private RectTransform? FirstView(AdFormat format)
    {
        for (int i = 0; i < _slots.Count; i++)
        {
            if (_slots[i].Format == format && _slots[i].View != null) return _slots[i].View;
        }
        return null;
    }

    private void Raise(AdFormat format, AdEventKind kind, string unitId, string placement, string errorCode = "")
    {
        var info = new AdInfo(errorCode.Length == 0 ? NetworkName : "", unitId, format.ToString(), placement, 0d);
        AdEvent?.Invoke(new AdEvent(format, kind, info, errorCode));
    }

    private HouseAdSlot? Find(AdFormat format, string unitId)
    {
        for (int i = 0; i < _slots.Count; i++)
        {
            if (_slots[i].Format == format && _slots[i].UnitId == unitId) return _slots[i];
        }
        return null;
    }

    private HouseAdSlot Slot(AdFormat format, string unitId)
    {
        var slot = Find(format, unitId);
        if (slot != null) return slot;
        slot = new HouseAdSlot(format, unitId);
        _slots.Add(slot);
        return slot;
    }
}
