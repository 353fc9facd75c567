using LooLine.Engine.Scene;
using LooLine.Game.Services.Ads;
using LooLine.Game.Services.Bridge;

namespace LooLine.Game.ORUK;

/// <summary>
/// Starts the app-open and banner network, and runs the consent step once the mediation has
/// started; after it, installs the app-open and banner hooks, then hands over to what waits for it.
/// </summary>
public sealed class GAManager : Component
{
    private bool _initStarted;

    /// <summary>The consent step.</summary>
    public CMP? cmp;

    /// <summary>The app-open controller; the facade's when not set.</summary>
    public GA_AOAController? aoaController;

    /// <summary>The collapsible banner; the facade's when not set.</summary>
    public GA_CollapsibleBanner? collapsibleBanner;

    /// <summary>True once the app-open and banner network has started.</summary>
    public bool inited { get; private set; }

    /// <summary>Runs the consent step, then the app-open and banner hooks, then <paramref name="callback"/>.</summary>
    public void CheckCMP(Action? callback)
    {
        var consent = cmp ??= GetComponent<CMP>() ?? SceneObject.AddComponent(new CMP());
        consent.Check(() =>
        {
            FindHooks();
            aoaController?.GMAInited();
            if (collapsibleBanner is { IsActiveAndEnabled: true }) collapsibleBanner.GMAInited();
            callback?.Invoke();
        });
    }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        if (_initStarted) return;
        _initStarted = true;
        FindHooks();
        var network = aoaController?.Network;
        if (network == null) return;
        var log = Runtime.Log;
        network.Initialize(() =>
        {
            inited = true;
            log.Debug("App-open and banner network initialised");
        });
    }

    private void FindHooks()
    {
        var bridge = OrukBridge.instance;
        aoaController ??= bridge?.GetComponent<GA_AOAController>();
        collapsibleBanner ??= bridge?.collapsibleBanner;
    }
}
