using LooLine.Game.Core;
using LooLine.Game.Menus.Home;
using LooLine.Game.Services.Ads;
using LooLine.Game.Services.Ads.House;
using LooLine.Game.Services.Config;
using LooLine.Game.Services.Consent;
using LooLine.Game.Services.Bridge;
using LooLine.Game.Services.Platform;
using LooLine.Game.Sound;
using LooLine.Game.Startup;
using LooLine.Game.Tests.Sound;
using LooLine.Game.UI;

namespace LooLine.Game.Tests.Startup;

public sealed class StartupSequenceTests : IDisposable
{
    // The close button of a full-screen house advert.
    private const string AdClose = "AdClose";

    private readonly StartupFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    /// <summary>A network that never reports its start.</summary>
    private sealed class SilentMediation : IAdMediation
    {
        public event Action? Initialized { add { } remove { } }

        public event Action<AdEvent>? AdEvent { add { } remove { } }

        public void Initialize(string sdkKey)
        {
        }

        public void Load(AdFormat format, string unitId)
        {
        }

        public bool IsReady(AdFormat format, string unitId) => false;

        public void Show(AdFormat format, string unitId, string placement)
        {
        }

        public void ShowBanner(AdFormat format, string unitId)
        {
        }

        public void SetPaused(bool paused)
        {
        }

        public void HideBanner(AdFormat format, string unitId)
        {
        }
    }

    [Fact]
    public void The_consent_check_waits_for_the_mediation_and_the_game_comes_no_sooner_than_nine_seconds_after_it()
    {
        var runtime = _fx.Launch();
        runtime.Step(1f / 60f);
        var bridge = OrukBridge.instance!;
        Assert.True(bridge.isLoadingScene);
        Assert.Equal(LoadingPhase.Consent, _fx.Loading.Phase);

        _fx.Until(() => _fx.ConsentShown);
        Assert.True(bridge.maxSdkManager.Inited);
        Assert.True(_fx.Now >= HouseAdMediation.InitSeconds);

        Assert.True(runtime.Ui.Click(ConsentForm.AllowButton));
        float answered = _fx.Now;
        _fx.Until(() => _fx.Loading.Phase == LoadingPhase.Fill);
        Assert.InRange(_fx.Now - answered, LoadingManager.WaitSeconds - 0.05f, LoadingManager.WaitSeconds + 0.05f);
        Assert.False(_fx.Loading.scene2.ActiveSelf);

        // The bar's end brings the first app-open advert; the game waits for it to be closed.
        _fx.Until(() => _fx.Loading.Phase == LoadingPhase.FirstAdvert);
        Assert.True(_fx.Now - answered >= LoadingManager.WaitSeconds + LoadingManager.FillSeconds - 0.02f);
        Assert.False(bridge.isLoadingScene);
        Assert.False(_fx.Loading.scene1.ActiveSelf);
        _fx.Until(() => runtime.Ui.FindButton(AdClose) != null, 1f);
        float shown = _fx.Now;
        _fx.Until(() => _fx.Now >= shown + 2f);
        Assert.False(_fx.Loading.scene2.ActiveSelf);
        Assert.True(runtime.Ui.Click(AdClose));
        _fx.Until(() => _fx.Loading.Phase == LoadingPhase.Game, 1f);
        Assert.True(_fx.Now - answered >= LoadingManager.WaitSeconds + LoadingManager.FillSeconds + 2f);
        runtime.Step(1f / 60f);
        Assert.True(UIManager.Instance.IsMenuOpen(MainMenuTemplate.Name));
        Assert.Null(GameManager.Instance.currentLevel);
    }

    [Fact]
    public void The_sounds_are_made_in_the_loading_wait_not_while_the_first_frames_are_drawn()
    {
        var runtime = _fx.Launch();
        var clips = new TestClips(ready: false);
        runtime.Globals.Set<IClipSource>(clips);
        _fx.Until(() => _fx.ConsentShown);
        Assert.Equal(0, clips.Prepared);

        Assert.True(runtime.Ui.Click(ConsentForm.AllowButton));
        _fx.Until(() => _fx.Loading.Phase == LoadingPhase.Wait);
        Assert.Equal(1, clips.Prepared);
    }

    [Fact]
    public void Only_the_first_launch_reports_level_0_and_the_version_and_the_form_shows_once()
    {
        _fx.Launch();
        _fx.Until(() => _fx.ConsentShown);
        _fx.Runtime.Ui.Click(ConsentForm.RefuseButton);
        _fx.Until(() => _fx.Loading.Phase == LoadingPhase.FirstAdvert);
        _fx.Until(() => _fx.Runtime.Ui.Click(AdClose), 1f);
        _fx.Until(() => _fx.Loading.Phase == LoadingPhase.Game, 1f);
        Assert.Equal(new[] { "level_reach=0", "app_version=" + new BuildSettings().Version }, _fx.Analytics.Properties);
        Assert.Equal(1, _fx.Runtime.Prefs.GetInt(LoadingManager.FirstOpenKey));

        _fx.Launch(capture: true);
        _fx.Until(() => _fx.Loading.Phase == LoadingPhase.Game, 15f);
        Assert.Empty(_fx.Analytics.Properties);
        Assert.False(_fx.ConsentShown);
        Assert.Equal(1, _fx.Runtime.Prefs.GetInt(LoadingManager.SecondMediationConsentKey));
    }

    [Fact]
    public void The_remote_fetch_ends_before_the_consent_answer_whatever_it_will_be()
    {
        _fx.Launch();
        _fx.Until(() => _fx.ConsentShown);
        _fx.Runtime.Step(1f / 60f);

        Assert.True(RemoteConfig.Instance.fetchDone);
        Assert.False(_fx.Runtime.Prefs.HasKey(UsageConsent.Key));
    }

    [Fact]
    public void A_mediation_that_never_starts_holds_the_consent_check_for_ten_seconds_then_start_up_goes_on()
    {
        _fx.Launch(network: new SilentMediation());
        _fx.Until(() => _fx.ConsentShown, 12f);

        Assert.InRange(_fx.Now, LoadingManager.MediationWaitLimit, LoadingManager.MediationWaitLimit + 0.1f);
        Assert.Contains("Warning: The advert mediation did not start within 10 s; going on without adverts.", _fx.Log);
    }

    [Fact]
    public void Capture_mode_passes_the_mediation_wait_at_once()
    {
        _fx.Launch(capture: true);
        _fx.Runtime.Step(1f / 60f);

        Assert.True(_fx.ConsentShown);
        Assert.False(OrukBridge.instance!.maxSdkManager.Inited);
    }

    [Fact]
    public void Start_up_switches_debug_lines_off_but_warnings_and_errors_still_reach_the_log()
    {
        var runtime = _fx.Launch();
        runtime.Step(1f / 60f);

        runtime.Log.Debug("a development line");
        runtime.Log.Warning("a warning");
        runtime.Log.Error("an error");

        Assert.DoesNotContain(_fx.Log, l => l.Contains("a development line", StringComparison.Ordinal));
        Assert.Contains("Warning: a warning", _fx.Log);
        Assert.Contains("Error: an error", _fx.Log);
    }

    [Fact]
    public void A_level_asked_for_is_the_first_one_the_game_root_opens()
    {
        _fx.Launch(capture: true, level: 3);
        _fx.Until(() => _fx.ConsentShown);
        _fx.Runtime.Ui.Click(ConsentForm.AllowButton);
        _fx.Until(() => _fx.Loading.Phase == LoadingPhase.Game);
        _fx.Runtime.Step(1f / 60f);

        Assert.Equal("Level/Level3", GameManager.Instance.currentLevelPath);
    }
}
