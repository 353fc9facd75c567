using System.Collections;
using LooLine.Engine.Scene;
using LooLine.Game.Services.Bridge;
using LooLine.Game.Services.Platform;

namespace LooLine.Game.Services.Ads;

/// <summary>
/// App-open adverts from the mediation network: the first one when the loading screen ends, and
/// one each time the app comes back to the foreground after <see cref="ReturnGraceSeconds"/> of play.
/// </summary>
public sealed class GA_AOAController : Component
{
    /// <summary>Frame time before which a return to the app shows no advert.</summary>
    public const float ReturnGraceSeconds = 15f;

    private readonly IBannerNetwork _appState;
    private readonly Action<AppState> _onAppState;
    private readonly Action<AdEvent> _onAdEvent;
    private MaxMeditionManager? _mediation;
    private bool _hooked;
    private bool _watching;

    /// <summary>A controller told of the app's foreground changes by <paramref name="appState"/>.</summary>
    public GA_AOAController(IBannerNetwork appState, string adUnitIdMax)
    {
        _appState = appState ?? throw new ArgumentNullException(nameof(appState));
        this.adUnitIdMax = adUnitIdMax ?? "";
        _onAppState = OnAppStateChanged;
        _onAdEvent = OnAdEvent;
    }

    /// <summary>The app-open and banner network whose foreground notifications this controller follows.</summary>
    public IBannerNetwork Network => _appState;

    /// <summary>The mediation network's app-open unit.</summary>
    public string adUnitIdMax;

    /// <summary>Set when the first app-open advert is asked for.</summary>
    public bool firstOpen { get; private set; }

    /// <summary>True once the first app-open advert has closed, or none could be shown.</summary>
    public bool firstAOAClosed { get; private set; }

    /// <summary>What runs after the first app-open advert; cleared once it has run.</summary>
    public Action? closeEvt { get; private set; }

    private MaxMeditionManager Mediation => _mediation ??= OrukBridge.instance?.maxSdkManager
        ?? throw new InvalidOperationException("App-open adverts run only beside the advert facade.");

    /// <summary>After consent: listens to the app's foreground changes and to app-open adverts closing.</summary>
    public void GMAInited()
    {
        if (_hooked) return;
        _hooked = true;
        _appState.AppStateChanged += _onAppState;
        Mediation.Network.AdEvent += _onAdEvent;
    }

    /// <summary>Shows the first app-open advert when one is loaded; <paramref name="closeEvt"/> runs in the frame after it closes, or in the next frame when none was ready.</summary>
    public void ShowFirstAOA(Action? closeEvt)
    {
        this.closeEvt = closeEvt;
        firstOpen = true;
        var network = Mediation.Network;
        if (Mediation.Inited && network.IsReady(AdFormat.AppOpen, adUnitIdMax)) network.Show(AdFormat.AppOpen, adUnitIdMax, "");
        else firstAOAClosed = true;
    }

    /// <summary>A foreground change: a return after the grace time shows an app-open advert when one is ready.</summary>
    public void OnAppStateChanged(AppState state)
    {
        var bridge = OrukBridge.instance;
        if (bridge is not { CanShowAd: true }) return;
        Runtime.Log.Debug($"App State is {state}");
        if (state != AppState.Foreground || Runtime.Time.Time < ReturnGraceSeconds) return;
        ShowMaxAoaIfReady();
    }

    /// <summary>Shows a loaded app-open advert unless an interstitial or rewarded one is on screen; with none loaded, asks for one.</summary>
    public void ShowMaxAoaIfReady()
    {
        var network = Mediation.Network;
        if (!network.IsReady(AdFormat.AppOpen, adUnitIdMax))
        {
            network.Load(AdFormat.AppOpen, adUnitIdMax);
            return;
        }
        if (!Mediation.IsShowingAd) network.Show(AdFormat.AppOpen, adUnitIdMax, "");
    }

    /// <summary>An app-open advert closed: asks for the next and ends the wait for the first.</summary>
    public void OnAppOpenDismissedEvent(string adUnitId, AdInfo adInfo)
    {
        Mediation.Network.Load(AdFormat.AppOpen, adUnitIdMax);
        firstAOAClosed = true;
    }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        if (_watching) return;
        _watching = true;
        StartRoutineWithoutHandle(RunCloseEvent());
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        if (!_hooked) return;
        _appState.AppStateChanged -= _onAppState;
        _mediation?.Network.AdEvent -= _onAdEvent;
    }

    private IEnumerator RunCloseEvent()
    {
        while (!firstAOAClosed || closeEvt == null) yield return null;
        var run = closeEvt;
        closeEvt = null;
        run();
    }

    private void OnAdEvent(AdEvent e)
    {
        if (e.Format != AdFormat.AppOpen || e.Info.UnitId != adUnitIdMax) return;
        if (e.Kind == AdEventKind.Hidden) OnAppOpenDismissedEvent(e.Info.UnitId, e.Info);
        // A first advert that cannot be displayed must not hold the game back behind the loading screen.
        else if (e.Kind == AdEventKind.DisplayFailed) OnAppOpenDismissedEvent(e.Info.UnitId, e.Info);
    }
}
