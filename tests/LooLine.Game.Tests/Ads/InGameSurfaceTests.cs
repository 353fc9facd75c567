/*
 * Covers adverts placed on surfaces inside a level: when their network starts and what happens to
 * surfaces and backdrops if it does not. Level builds a small scene in the fixture's runtime, and
 * the tests then step time and read the state of the manager and the objects. The ShowGadsme
 * switch lives in the shared RemoteConfig instance, so a test that needs it off sets it while the
 * fixture is being built.
 */
using LooLine.Engine.Rendering;
using LooLine.Engine.Scene;
using LooLine.Game.Services.Ads;
using LooLine.Game.Services.Ads.House;
using LooLine.Game.Services.Config;

namespace LooLine.Game.Tests.Ads;

public sealed class InGameSurfaceTests
{
    // A group of two surfaces under a checker, and a backdrop that goes with the adverts.
    private static (GadsmeChecker Checker, HouseAdSurface[] Surfaces, SceneObject Backdrop) Level(AdsFixture ads)
    {
        var group = ads.Runtime.CreateObject("Billboards");
        var checker = group.AddComponent(new GadsmeChecker());
        var surfaces = new HouseAdSurface[2];
        for (int i = 0; i < surfaces.Length; i++)
        {
            var obj = ads.Runtime.CreateObject("Surface" + i, group.Transform);
            obj.AddComponent(new SpriteRenderer());
            surfaces[i] = obj.AddComponent(new HouseAdSurface { cardIndex = i });
        }
        var backdrop = ads.Runtime.CreateObject("Backdrop");
        backdrop.AddComponent(new GadsmeBg { disableWithAd = true });
        // One frame runs before the objects are handed back, so tests see components that have
        // already been stepped.
        ads.Step();
        return (checker, surfaces, backdrop);
    }

    [Fact]
    public void Switched_on_the_network_starts_at_once_and_the_surfaces_show_cards()
    {
        using var ads = new AdsFixture();
        var (checker, surfaces, backdrop) = Level(ads);
        ads.Step();
        Assert.True(ads.InGameAds.IsInitialized);
        Assert.Equal(2, checker.gpbs.Length);
        Assert.All(surfaces, s => Assert.True(s.Filled));
        Assert.NotNull(surfaces[0].GetComponent<SpriteRenderer>()!.Sprite);
        Assert.True(backdrop.ActiveSelf);
    }

    [Fact]
    public void Switched_off_nothing_starts_after_the_grace_time_and_surfaces_and_marked_backdrops_go()
    {
        // Turning the switch off after construction would be too late to rely on, since the
        // network starts at once when it is on.
        using var ads = new AdsFixture(configure: () => RemoteConfig.Instance.ShowGadsme = false);
        var (_, surfaces, backdrop) = Level(ads);
        ads.Seconds(GadsmeManager.GraceSeconds + 1f);
        Assert.False(ads.InGameAds.IsInitialized);
        Assert.False(backdrop.ActiveSelf);
        Assert.All(surfaces, s =>
        {
            Assert.False(s.Enabled);
            Assert.False(s.GetComponent<SpriteRenderer>()!.Enabled);
            Assert.False(s.Filled);
        });
    }

    [Fact]
    public void Switched_on_within_the_grace_time_the_network_starts_then()
    {
        using var ads = new AdsFixture(configure: () => RemoteConfig.Instance.ShowGadsme = false);
        ads.Seconds(5f);
        Assert.False(ads.InGameAds.IsInitialized);
        // Changing the live setting and running a single frame is enough, which shows that the
        // switch is read again during the wait and not just at the start.
        RemoteConfig.Instance.ShowGadsme = true;
        ads.Step();
        Assert.True(ads.InGameAds.IsInitialized);
    }

    [Fact]
    public void Capture_mode_never_starts_the_network()
    {
        using var ads = new AdsFixture(capture: true);
        ads.Seconds(1f);
        Assert.False(ads.InGameAds.IsInitialized);
    }
}
