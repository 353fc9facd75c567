using System.Collections;
using LooLine.Engine.Routines;
using LooLine.Engine.Scene;
using LooLine.Engine.Tweening;
using LooLine.Game.Services.Bridge;
using LooLine.Game.Services.Config;

namespace LooLine.Game.Services.Ads;

/// <summary>
/// The collapsible banner of the main menu, from the app-open and banner network. When what
/// loads is not collapsible, or its full-screen content closes, the mediation banner takes its
/// place. A failed request is tried again after <see cref="RetrySeconds"/>, without limit.
/// </summary>
public sealed class GA_CollapsibleBanner : Component
{
    /// <summary>Seconds between a failed request and the next.</summary>
    public const float RetrySeconds = 5f;

    /// <summary>The banner network's public test unit; no request uses it.</summary>
    public const string idTest = "house-test-banner";

    private readonly IBannerNetwork _network;
    private OrukBridge? _bridge;
    private Tween? _retry;

    /// <summary>A banner of <paramref name="network"/> whose built-in unit is <paramref name="defaultId"/>.</summary>
    public GA_CollapsibleBanner(IBannerNetwork network, string defaultId)
    {
        _network = network ?? throw new ArgumentNullException(nameof(network));
        DefaultId = defaultId ?? "";
        adUnitId = DefaultId;
    }

    /// <summary>The build's own unit for the banner, used until the remote settings name another.</summary>
    public string DefaultId { get; }

    /// <summary>The unit requested.</summary>
    public string adUnitId;

    /// <summary>The banner now, or none.</summary>
    public IBannerView? bannerView { get; private set; }

    /// <summary>A request is in flight.</summary>
    public bool isLoading { get; private set; }

    /// <summary>A loaded banner is on screen.</summary>
    public bool isShowing { get; private set; }

    /// <summary>Set by callers: false asks for the plain mediation banner; every request made asks for the collapsible form.</summary>
    public bool collapsible;

    /// <summary>Failed requests since the last success or reset.</summary>
    public int tryLoadCount;

    private OrukBridge? Bridge => _bridge is { IsAlive: true } ? _bridge : _bridge = OrukBridge.instance;

    /// <summary>After consent: waits for the remote settings' fetch, then loads when the loading screen is over or the settings allow it during loading.</summary>
    public void GMAInited() => StartRoutineWithoutHandle(AwaitRemoteConfig());

    private IEnumerator AwaitRemoteConfig()
    {
        var config = RemoteConfig.Instance;
        while (!config.fetchDone) yield return null;
        string remoteId = config.CollapsibleId;
        if (remoteId.Length > 0) adUnitId = remoteId;
        if (config.ShowCollapsibleInLoading || Bridge is not { isLoadingScene: true })
        {
            tryLoadCount = 0;
            collapsible = true;
            LoadAndShowA();
        }
    }

    /// <summary>Requests and shows a banner, resetting the failure count when <paramref name="collapsible"/> is true.</summary>
    public void LoadAndShow(bool collapsible)
    {
        if (collapsible) tryLoadCount = 0;
        this.collapsible = collapsible;
        LoadAndShowA();
    }

    /// <summary>
    /// Requests a collapsible banner unless in capture mode, one is in flight, or one is showing;
    /// asked for a plain one, gives way to the mediation banner instead.
    /// </summary>
    public void LoadAndShowA()
    {
        if (Bridge is { CanShowAd: false } || isLoading || isShowing) return;
        if (!collapsible)
        {
            // Over a happy puzzle an expanded banner would hide half of it: the strip it is.
            Bridge?.ShowBanner();
            return;
        }
        isLoading = true;
        DestroyView();
        var view = _network.CreateBanner(adUnitId);
        bannerView = view;
        view.Event += e => OnBannerEvent(view, e);
        view.Load([new("collapsible", "bottom"), new("collapsible_request_id", Guid.NewGuid().ToString())]);
    }

    /// <summary>Takes the banner off the screen; a request in flight goes on.</summary>
    public void Hide()
    {
        isShowing = false;
        if (isLoading) return;
        Runtime.Log.Warning("banner collapsed");
        bannerView?.Hide();
    }

    /// <summary>Destroys the banner and cancels a pending retry.</summary>
    public void ForceHide()
    {
        if (bannerView == null) return;
        isLoading = false;
        isShowing = false;
        CancelRetry();
        bannerView.Destroy();
        bannerView = null;
    }

    private void DestroyView()
    {
        if (bannerView == null) return;
        Runtime.Log.Debug("Destroying banner view.");
        isShowing = false;
        bannerView.Destroy();
        bannerView = null;
    }

    private void CancelRetry()
    {
        _retry?.Kill();
        _retry = null;
    }

    private void OnBannerEvent(IBannerView view, BannerViewEvent e)
    {
        // A view replaced or destroyed since its request speaks for nothing on screen.
        if (view != bannerView) return;
        var log = Runtime.Log;
        switch (e.Kind)
        {
            case BannerViewEventKind.Loaded:
                log.Debug($"Banner view loaded an ad with response:{view.ResponseInfo}");
                isLoading = false;
                isShowing = true;
                tryLoadCount = 0;
                Bridge?.HideBanner();
                CancelRetry();
                if (!view.IsCollapsible)
                {
                    ForceHide();
                    Bridge?.ShowBanner();
                }
                break;
            case BannerViewEventKind.LoadFailed:
                log.Error($"Banner view failed to load an ad with error : {e.Error}");
                isLoading = false;
                tryLoadCount++;
                CancelRetry();
                _retry = Runtime.Tweens.DelayedCall(RetrySeconds, LoadAndShowA, "LoadAndShowA").SetTarget(this);
                break;
            case BannerViewEventKind.Paid:
                log.Debug($"Banner view paid {e.ValueMicros} {e.CurrencyCode}.");
                break;
            case BannerViewEventKind.ImpressionRecorded:
                log.Debug("Banner view recorded an impression.");
                break;
            case BannerViewEventKind.Clicked:
                log.Debug("Banner view was clicked.");
                break;
            case BannerViewEventKind.FullScreenOpened:
                log.Debug("Banner view full screen content opened.");
                break;
            case BannerViewEventKind.FullScreenClosed:
                ForceHide();
                Bridge?.ShowBanner();
                break;
        }
    }
}
