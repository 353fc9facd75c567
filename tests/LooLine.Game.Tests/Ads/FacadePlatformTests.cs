/*
 * Checks where the facade meets the platform: the store page, the network state, remote settings
 * and the start-up after consent. Platform services are swapped through the runtime's Globals, and
 * the tests then read what the facade returned, opened or showed.
 */
using LooLine.Engine.Runtime;
using LooLine.Game.ORUK;
using LooLine.Game.Services.Ads;
using LooLine.Game.Services.Config;
using LooLine.Game.Services.Platform;
using LooLine.Game.Tests.Startup;

namespace LooLine.Game.Tests.Ads;

public sealed class FacadePlatformTests
{
    [Fact]
    public void The_store_page_opens_with_the_package_identifier_and_the_network_answer_comes_from_the_platform()
    {
        using var ads = new AdsFixture();
        var opener = new LoggedUrlOpener(ads.Runtime.Log);
        // These are set after the bridge was built and still take effect, because the facade looks
        // them up when it is called. HasInternet changes its answer in the same way once the
        // service is replaced.
        ads.Runtime.Globals.Set<IUrlOpener>(opener);
        ads.Runtime.Globals.Set(new AppInfo("com.looline.test", "2.3.4"));
        ads.Bridge.RateGame();
        Assert.Equal("market://details?id=com.looline.test", ads.Bridge.url);
        Assert.Contains("com.looline.test", Assert.Single(opener.Opened).AbsoluteUri, StringComparison.Ordinal);

        Assert.True(ads.Bridge.HasInternet());
        ads.Runtime.Globals.Set<INetworkReachability>(new FixedNetworkReachability(false));
        Assert.False(ads.Bridge.HasInternet());

        ads.Bridge.SetPropertyAppVersion();
        Assert.Equal("app_version=2.3.4", ads.Analytics.Properties[^1]);
    }

    [Fact]
    public void A_remote_value_reads_back_as_text_whatever_its_type()
    {
        // The file must be complete before the fixture is built, since the fetch begins during
        // construction.
        string file = Path.Combine(Path.GetTempPath(), "looline-tests", Guid.NewGuid().ToString("N") + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, """{"time_show_ads": 30, "CollapsibleId": "unit-7", "ShowGadsme": false}""");
        try
        {
            var service = new RemoteConfigService(new FileRemoteConfigSource(file));
            using var ads = new AdsFixture(configure: () => GameRuntime.Current.Globals.Set(service));
            // The facade's analytics started the fetch as it came up.
            ServiceFixture.StepUntil(ads.Runtime, () => RemoteConfig.Instance.fetchDone);
            // The number 30 reads as "30", the boolean as lower-case "false", and a missing key as
            // empty text, not null.
            Assert.Equal(("30", "unit-7", "false", ""),
                (ads.Bridge.GetConfig("time_show_ads"), ads.Bridge.GetConfig("CollapsibleId"), ads.Bridge.GetConfig("ShowGadsme"), ads.Bridge.GetConfig("missing")));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void After_consent_the_app_open_hooks_go_in_and_a_disabled_banner_starts_no_wait()
    {
        var banners = new ScriptedBannerNetwork();
        using var ads = new AdsFixture(banners: banners);
        // Saved before the manager is added, so that it finds the consent when it starts up.
        ads.Runtime.Prefs.SetInt(CMP.ConsentKey, 1);
        ads.Bridge.collapsibleBanner!.Enabled = false;
        var services = ads.Runtime.CreateObject("Services");
        var manager = services.AddComponent(new GAManager());
        ads.Step();
        Assert.True(manager.inited);
        ads.StartAndLoad();

        int continued = 0;
        manager.CheckCMP(() => continued++);
        Assert.Equal(1, continued); // consent was given on an earlier start: all in this frame
        // With the fetch finished, the settings can no longer be what holds the banner back. Only
        // the disabled component is left to explain the empty list.
        var fetched = RemoteConfig.Instance.FetchDataAsync();
        ServiceFixture.StepUntil(ads.Runtime, () => fetched.IsCompleted);
        ads.Step(3);
        Assert.Empty(banners.Views);

        ads.Seconds(16f);
        // The return to the foreground is signalled through the scripted banner network, while the
        // app-open advert it brings up is shown by the house mediation. This links the two.
        banners.Raise(AppState.Foreground);
        Assert.Equal(AdFormat.AppOpen, ads.House!.Canvas.FullScreen?.Format);
    }
}
