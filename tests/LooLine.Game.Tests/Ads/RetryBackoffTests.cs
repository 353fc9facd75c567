/*
 * Measures how long the adapter waits before it loads again after a failure. ScriptedMediation
 * never answers by itself, so the loads and failures are exactly those the test raises, and the
 * fixture's clock gives the delays.
 */
using LooLine.Game.Services.Ads;

namespace LooLine.Game.Tests.Ads;

public sealed class RetryBackoffTests
{
    [Theory]
    [InlineData(AdFormat.Interstitial, "inter")]
    [InlineData(AdFormat.Rewarded, "reward")]
    public void Failed_loads_back_off_from_2_to_64_seconds_and_a_success_starts_again_at_2(AdFormat format, string unit)
    {
        var network = new ScriptedMediation();
        using var ads = new AdsFixture(network: network);
        ads.Bridge.InitMaxSdk();
        Assert.True(ads.Adapter.Inited);
        var delays = new List<float>();
        // Doubling from 2 s reaches 64 s at the sixth failure; the seventh and eighth show that it
        // stays there.
        for (int failure = 0; failure < 8; failure++) delays.Add(FailAndWait(ads, network, format, unit));
        Assert.Equal([2f, 4f, 8f, 16f, 32f, 64f, 64f, 64f], delays);

        network.Raise(format, AdEventKind.Loaded, unit);
        Assert.Equal(2f, FailAndWait(ads, network, format, unit));
    }

    // Seconds from a load failure to the next load of the format.
    private static float FailAndWait(AdsFixture ads, ScriptedMediation network, AdFormat format, string unit)
    {
        float failedAt = ads.Now;
        int loads = network.Loads.Count;
        network.Raise(format, AdEventKind.LoadFailed, unit, "NO_FILL");
        // The wait outlasts the longest delay of 64 s, so the retry has been made before the list
        // is read; First would throw if there were none.
        ads.Seconds(65f);
        var next = network.Loads.Skip(loads).First(l => l.Format == format);
        return MathF.Round(next.Time - failedAt, 1);
    }

    [Fact]
    public void A_banner_failure_retries_after_a_second_unless_a_load_lands_first()
    {
        var network = new ScriptedMediation();
        using var ads = new AdsFixture(network: network);
        ads.Bridge.InitMaxSdk();
        int before = network.Loads.FindAll(l => l.Format == AdFormat.Banner).Count;
        network.Raise(AdFormat.Banner, AdEventKind.LoadFailed, "banner", "NO_FILL");
        ads.Seconds(1.1f);
        Assert.Equal(before + 1, network.Loads.FindAll(l => l.Format == AdFormat.Banner).Count);

        network.Raise(AdFormat.Banner, AdEventKind.LoadFailed, "banner", "NO_FILL");
        ads.Seconds(0.5f);
        // The success arrives 0.5 s into the one-second wait, so the pending retry must be dropped
        // and the count stays unchanged.
        network.Raise(AdFormat.Banner, AdEventKind.Loaded, "banner");
        ads.Seconds(2f);
        Assert.Equal(before + 1, network.Loads.FindAll(l => l.Format == AdFormat.Banner).Count);
        Assert.True(ads.Adapter.ShowBanner());
    }
}
