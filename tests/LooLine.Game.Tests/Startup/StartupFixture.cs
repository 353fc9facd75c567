using LooLine.Engine.Runtime;
using LooLine.Engine.Scene;
using LooLine.Game.Services.Ads;
using LooLine.Game.Services.Ads.House;
using LooLine.Game.Services.Bridge;
using LooLine.Game.Services.Consent;
using LooLine.Game.Services.Platform;
using LooLine.Game.Startup;
using LooLine.Game.Tests.Ads;

namespace LooLine.Game.Tests.Startup;

/// <summary>Launches of the whole start-up on one data folder, on the stepped clock, with the house adverts (or a given network) and recorded analytics.</summary>
internal sealed class StartupFixture : IDisposable
{
    private readonly ServiceFixture _disk = new();

    public RecordingAnalytics Analytics { get; private set; } = new();

    public GameRuntime Runtime { get; private set; } = null!;

    public List<string> Log => _disk.Log;

    /// <summary>A new launch on the same disk; the runtime is current until the next launch.</summary>
    public GameRuntime Launch(bool capture = false, IAdMediation? network = null, int? level = null)
    {
        Runtime?.Dispose();
        Analytics = new RecordingAnalytics();
        Runtime = _disk.Start();
        Runtime.Enter();
        var analytics = Analytics;
        LoadingScene.Open(Runtime, new StartupOptions
        {
            Capture = capture,
            Level = level,
            Ads = obj => new OrukServices
            {
                Mediation = network ?? HouseAds.AddMediation(obj, AdFill.Always, 1),
                Units = AdsFixture.Units,
                BannerNetwork = HouseAds.AddBannerNetwork(obj, AdFill.Always, 1, null),
                InGameAds = new HouseInGameAds(),
                Analytics = analytics,
                Attribution = analytics,
            },
        });
        return Runtime;
    }

    public LoadingManager Loading => Runtime.Scenes.FindObjectOfType<LoadingManager>()!;

    public bool ConsentShown => Runtime.Ui.FindButton(ConsentForm.AllowButton) != null;

    public float Now => Runtime.Time.Time;

    /// <summary>Steps frames until <paramref name="condition"/> holds; fails after <paramref name="seconds"/> of game time.</summary>
    public void Until(Func<bool> condition, float seconds = 30f)
    {
        int frames = (int)(seconds / ServiceFixture.Frame);
        for (int i = 0; i < frames && !condition(); i++) Runtime.Step(ServiceFixture.Frame);
        Assert.True(condition(), $"still waiting after {seconds} s of game time (phase {Loading.Phase})");
    }

    public void Dispose()
    {
        Runtime?.Dispose();
        _disk.Dispose();
    }
}
