using LooLine.Engine.Scene;
using LooLine.Game.Services.Ads.Cards;
using LooLine.Game.Services.Platform;

namespace LooLine.Game.Services.Ads.House;

/// <summary>
/// The desktop app-open and banner network: house banners on the <see cref="HouseAdCanvas"/>,
/// loaded after a short delay on real time and filled by its <see cref="HouseFill"/>; the app's
/// foreground and background come from the window through the <see cref="AppStateNotifier"/>.
/// </summary>
public sealed class HouseBannerNetwork : Component, IBannerNetwork
{
    private readonly List<HouseBannerView> _views = new();
    private readonly AppStateNotifier? _appState;
    private readonly Action<AppState> _forward;
    private Action? _onInitialized;
    private HouseCountdown _init;
    private int _nextCard;

    /// <summary>A network filling by <paramref name="fill"/>, drawing on <paramref name="canvas"/>, told of the window by <paramref name="appState"/>.</summary>
    public HouseBannerNetwork(HouseFill fill, HouseAdCanvas canvas, AppStateNotifier? appState)
    {
        Fill = fill ?? throw new ArgumentNullException(nameof(fill));
        Canvas = canvas ?? throw new ArgumentNullException(nameof(canvas));
        _appState = appState;
        _forward = state => AppStateChanged?.Invoke(state);
    }

    /// <inheritdoc />
    public event Action<AppState>? AppStateChanged;

    /// <summary>Whether requests fill.</summary>
    public HouseFill Fill { get; }

    /// <summary>Where the banners are drawn.</summary>
    public HouseAdCanvas Canvas { get; }

    /// <summary>The banners not destroyed.</summary>
    public IReadOnlyList<HouseBannerView> Views => _views;

    /// <inheritdoc />
    public bool IsInitialized { get; private set; }

    /// <inheritdoc />
    public void Initialize(Action onComplete)
    {
        if (IsInitialized)
        {
            onComplete?.Invoke();
            return;
        }
        _onInitialized += onComplete;
        if (!_init.Running) _init.Start(HouseAdMediation.InitSeconds);
    }

    /// <inheritdoc />
    public IBannerView CreateBanner(string unitId)
    {
        var view = new HouseBannerView(this, unitId);
        _views.Add(view);
        return view;
    }

    internal void Forget(HouseBannerView view) => _views.Remove(view);

    internal HouseCard NextCard() => HouseCards.At(_nextCard++);

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        if (_appState != null) _appState.AppStateChanged += _forward;
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        if (_appState != null) _appState.AppStateChanged -= _forward;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        float dt = Runtime.Time.UnscaledDeltaTime;
        if (_init.Tick(dt))
        {
            IsInitialized = true;
            var done = _onInitialized;
            _onInitialized = null;
            done?.Invoke();
        }
        for (int i = _views.Count - 1; i >= 0; i--) _views[i].Tick(dt);
    }
}
