using System.Collections;
using LooLine.Engine.Routines;
using LooLine.Engine.Scene;
using LooLine.Engine.Tweening;
using LooLine.Engine.UI;
using LooLine.Game.Content.Art;
using LooLine.Game.ORUK;
using LooLine.Game.Services.Ads;
using LooLine.Game.Progress;
using LooLine.Game.Services.Bridge;
using LooLine.Game.Services.Config;
using LooLine.Game.Sound;

namespace LooLine.Game.Startup;

/// <summary>
/// Runs the start-up behind the loading screen: the profile, the mediation start and the wait for
/// it, the consent step, five seconds with the effect, the first-launch properties and the remote
/// level table, four seconds of the bar, the first app-open advert, and then the game root.
/// </summary>
public sealed class LoadingManager : Component
{
    /// <summary>Seconds the wait for the mediation start may last before start-up goes on without adverts.</summary>
    public const float MediationWaitLimit = 10f;

    /// <summary>Seconds of the first phase, with the effect.</summary>
    public const float WaitSeconds = 5f;

    /// <summary>Seconds the bar takes to fill.</summary>
    public const float FillSeconds = 4f;

    /// <summary>Set once the first launch has reported its properties.</summary>
    public const string FirstOpenKey = "IsFirstOpen";

    /// <summary>The second mediation's consent value, stored at every start.</summary>
    public const string SecondMediationConsentKey = "IronSource_Consent";

    private static readonly WaitSeconds s_wait = Wait.Seconds(WaitSeconds);

    /// <summary>The loading screen; off when the bar is full.</summary>
    public SceneObject scene1 = null!;

    /// <summary>The game root; on once the first app-open advert has closed.</summary>
    public SceneObject scene2 = null!;

    /// <summary>The bar.</summary>
    public Image loadingImg = null!;

    /// <summary>The effect of the first phase.</summary>
    public SceneObject vfx = null!;

    /// <summary>The bar's group, shown in the second phase.</summary>
    public SceneObject loadingObj = null!;

    /// <summary>The app's own consent popup; this sequence does not open it.</summary>
    public PopupGDPR? popupGDPR;

    /// <summary>The consent and app-open manager, used when the facade holds none.</summary>
    public GAManager gaManager = null!;

    /// <summary>Debug lines stay on after start-up (a development build).</summary>
    public bool keepDebugLog;

    /// <summary>Where the sequence is.</summary>
    public LoadingPhase Phase { get; private set; }

    /// <inheritdoc />
    protected override void OnStarted()
    {
        var bridge = OrukBridge.instance;
        if (bridge != null) bridge.isLoadingScene = true;
        // Debug lines only: warnings and errors always reach the log.
        Runtime.Log.DebugEnabled = keepDebugLog;
        Runtime.Time.TargetFrameRate = 60;
        UserConfig.Instance.Init();
        loadingObj.SetActive(false);
        vfx.SetActive(true);
        Runtime.Prefs.SetInt(SecondMediationConsentKey, 1);
        IS_GDPRDone();
    }

    /// <summary>Starts the mediation, then the consent step once it is up.</summary>
    public void IS_GDPRDone()
    {
        OrukBridge.instance?.InitMaxSdk();
        StartRoutineWithoutHandle(ConsentRoutine());
    }

    /// <summary>Starts the final phase, the bar, directly.</summary>
    public void load() => loadSceneGamePlay(FillSeconds);

    private IEnumerator ConsentRoutine()
    {
        var bridge = OrukBridge.instance;
        // Capture mode never starts the mediation, so there is nothing to wait for.
        if (bridge is { makeVideoQC: false })
        {
            float waited = 0f;
            while (!bridge.maxSdkManager.Inited)
            {
                if (waited >= MediationWaitLimit)
                {
                    Runtime.Log.Warning($"The advert mediation did not start within {MediationWaitLimit:0} s; going on without adverts.");
                    break;
                }
                waited += Runtime.Time.DeltaTime;
                yield return null;
            }
        }
        else if (bridge == null)
        {
            Runtime.Log.Warning("No advert facade in the loading scene; going on without adverts.");
        }
        (bridge?.gAManager ?? gaManager).CheckCMP(() => StartRoutineWithoutHandle(LoadingRoutine()));
    }

    private IEnumerator LoadingRoutine()
    {
        Phase = LoadingPhase.Wait;
        // The wait is idle time: the puppets get built and the sounds made in it, rather than in
        // the first frames, which would share the machine with them.
        Puppets.WarmUpInBackground();
        Runtime.Globals.Get<IClipSource>()?.Prepare();
        yield return s_wait;
        loadingObj.SetActive(true);
        vfx.SetActive(false);
        var prefs = Runtime.Prefs;
        if (prefs.GetInt(FirstOpenKey) == 0)
        {
            var bridge = OrukBridge.instance;
            bridge?.SetPropertyLevel("0");
            bridge?.SetPropertyAppVersion();
            prefs.SetInt(FirstOpenKey, 1);
        }
        RemoteConfig.Instance.LoadLevelData();
        loadSceneGamePlay(FillSeconds);
    }

    private void loadSceneGamePlay(float duration)
    {
        Phase = LoadingPhase.Fill;
        loadingImg.FillTo(1f, duration).SetEase(Ease.Linear).OnComplete(() =>
        {
            scene1.SetActive(false);
            var bridge = OrukBridge.instance;
            if (bridge != null) bridge.isLoadingScene = false;
            Phase = LoadingPhase.FirstAdvert;
            // Without the facade there is no advert to wait for.
            var aoa = bridge?.GetComponent<GA_AOAController>();
            if (aoa != null) aoa.ShowFirstAOA(OpenGame);
            else OpenGame();
        });
    }

    private void OpenGame()
    {
        Phase = LoadingPhase.Game;
        scene2.SetActive(true);
    }
}
