/*
 * Counts the bytes allocated while a house banner rests, first expanded and then folded into its
 * strip. Each count starts only after the banner has loaded or folded and had time to settle, so
 * the cost of building it stays out.
 */
using LooLine.Game.Services.Ads.House;

namespace LooLine.Game.Tests.Ads;

/// <summary>An advert banner resting on screen, as on the home screen, allocates nothing from frame to frame.</summary>
[Collection(AllocationMeasurements.Name)]
public sealed class HouseBannerAllocationTests
{
    private const int Frames = 600;

    [Fact]
    public void The_expanded_banner_and_the_strip_it_folds_into_allocate_nothing_while_they_rest()
    {
        using var ads = new AdsFixture();
        ads.StartAndLoad();
        ads.Bridge.ShowCollapsibleBanner(true);
        ads.Seconds(HouseAdMediation.BannerLoadSeconds + 0.5f);
        var view = Assert.Single(ads.HouseBanners!.Views);
        Assert.True(view.IsExpanded);
        Assert.Equal(0, AllocatedOver(ads));

        Assert.True(ads.Runtime.Ui.Click("HouseCollapsibleCollapse"));
        ads.Seconds(0.5f);
        Assert.False(view.IsExpanded);
        Assert.NotNull(view.Shown);
        Assert.Equal(0, AllocatedOver(ads));
    }

    /// <summary>
    /// The counter covers the calling thread alone and only grows, so a garbage collection in
    /// between cannot hide an allocation.
    /// </summary>
    private static long AllocatedOver(AdsFixture ads)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        ads.Step(Frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
