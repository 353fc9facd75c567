using LooLine.Engine.Runtime;
using LooLine.Game.Services.Config;
using LooLine.Game.Services.Platform;

namespace LooLine.Game.Tests.Startup;

public sealed class RemoteConfigTests : IDisposable
{
    private const string FullDocument = """
        {
          "CollapsibleInLoading": true, "CollapsibleId": "house-banner/0001", "ShowGadsme": false,
          "level_show_ads": 7, "time_show_ads": 30, "check_internet": "false",
          "WinLoseAutoShowInterstitialAd": false, "levels": "{\"levels\":[{\"level\":1,\"prefab\":4}]}"
        }
        """;

    private readonly ServiceFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    private RemoteConfig Install(GameRuntime runtime, IRemoteConfigSource source)
    {
        runtime.Globals.Set(new RemoteConfigService(source));
        runtime.Globals.Set(new BuildSettings { Ads = new AdIdentifiers { CollapsibleBannerUnit = "house-banner/built-in" } });
        return RemoteConfig.Instance;
    }

    private IRemoteConfigSource FileWith(string json)
    {
        Directory.CreateDirectory(_fx.Folder);
        string path = Path.Combine(_fx.Folder, $"remote-{Guid.NewGuid():N}.json");
        File.WriteAllText(path, json);
        return new FileRemoteConfigSource(path);
    }

    private static void Fetch(GameRuntime runtime, RemoteConfig config)
    {
        var handled = config.FetchDataAsync();
        ServiceFixture.StepUntil(runtime, () => handled.IsCompleted);
        Assert.True(config.fetchDone);
    }

    private static (bool, string, bool, int, float, bool, bool) Values(RemoteConfig c) =>
        (c.ShowCollapsibleInLoading, c.CollapsibleId, c.ShowGadsme, c.LevelShowAds, c.TimeShowAds, c.CheckInternet, c.WinLoseAutoShowInterstitialAd);

    [Fact]
    public void A_fresh_install_without_a_source_reads_the_defaults_and_still_finishes_its_fetch()
    {
        var runtime = _fx.Start();
        using var scope = runtime.Enter();
        var config = Install(runtime, new NoRemoteConfigSource());
        Assert.False(config.fetchDone);

        Fetch(runtime, config);

        Assert.Equal((false, "house-banner/built-in", true, 3, 15f, true, true), Values(config));
        Assert.Contains("Debug: Fetch failed for unknown reason", _fx.Log);
        Assert.DoesNotContain(_fx.Log, l => l.StartsWith("Warning:", StringComparison.Ordinal));
    }

    [Fact]
    public void A_fetched_document_is_stored_and_the_next_run_starts_with_it_before_any_fetch()
    {
        var first = _fx.Start();
        using (first.Enter())
        {
            var config = Install(first, FileWith(FullDocument));
            Fetch(first, config);
            Assert.Equal((true, "house-banner/0001", false, 7, 30f, false, false), Values(config));
            config.LoadLevelData();
            Assert.Equal((1, 4), (config.levelConfig.levels[0].level, config.levelConfig.levels[0].prefab));
            first.Dispose();
        }

        var next = _fx.Start();
        using (next.Enter())
        {
            var config = Install(next, new NoRemoteConfigSource());
            Assert.Equal((true, "house-banner/0001", false, 7, 30f, false, false), Values(config));
            // A failed fetch in this run leaves them alone.
            Fetch(next, config);
            Assert.Equal(30f, next.Prefs.GetFloat("TimeShowAds"));
            Assert.Equal((true, "house-banner/0001", false, 7, 30f, false, false), Values(config));
        }
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("")]
    [InlineData("""{"level_show_ads": 4, "level_show_ads": 5}""")]
    public void A_broken_document_changes_nothing_and_says_why(string broken)
    {
        var runtime = _fx.Start();
        using var scope = runtime.Enter();
        var config = Install(runtime, FileWith(broken));
        config.LevelShowAds = 9;

        Fetch(runtime, config);

        Assert.Equal(9, config.LevelShowAds);
        Assert.Equal(15f, config.TimeShowAds);
        Assert.Contains(_fx.Log, l => l.StartsWith("Warning: Remote configuration not fetched: ", StringComparison.Ordinal));
    }

    [Fact]
    public void Values_of_the_wrong_type_or_out_of_range_are_refused_one_by_one_and_the_rest_applies()
    {
        var runtime = _fx.Start();
        using var scope = runtime.Enter();
        var config = Install(runtime, FileWith("""
            {
              "CollapsibleInLoading": 1, "CollapsibleId": "has spaces in it", "ShowGadsme": false,
              "level_show_ads": -2, "time_show_ads": 1e12, "check_internet": true,
              "WinLoseAutoShowInterstitialAd": "no", "levels": "{\"levels\": 5}"
            }
            """));
        config.LevelShowAds = 5;

        Fetch(runtime, config);

        // Refused: the stored value or the default stays. Accepted: ShowGadsme and check_internet.
        Assert.Equal((false, "house-banner/built-in", false, 5, 15f, true, true), Values(config));
        Assert.Equal("""{"levels":[]}""", config.LevelDatas);
        string[] refused = { "CollapsibleInLoading", "CollapsibleId", "level_show_ads", "time_show_ads", "WinLoseAutoShowInterstitialAd", "levels" };
        foreach (var key in refused)
        {
            Assert.Contains(_fx.Log, l => l.StartsWith($"Error: Remote configuration: \"{key}\" is refused", StringComparison.Ordinal));
        }
        Assert.Equal(refused.Length, _fx.Log.Count(l => l.Contains("is refused", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_key_missing_from_the_document_is_stored_as_the_empty_value_of_its_type()
    {
        var runtime = _fx.Start();
        using var scope = runtime.Enter();
        var config = Install(runtime, FileWith("""{"time_show_ads": 20}"""));

        Fetch(runtime, config);

        Assert.Equal((false, "", false, 0, 20f, false, false), Values(config));
        Assert.Equal("", config.LevelDatas);
        config.LoadLevelData();
        Assert.Empty(config.levelConfig.levels);
    }

    [Fact]
    public void Flags_read_true_only_for_a_stored_1_and_the_interval_is_stored_as_a_float()
    {
        var runtime = _fx.Start();
        using var scope = runtime.Enter();
        var config = Install(runtime, new NoRemoteConfigSource());
        runtime.Prefs.SetInt("ShowGadsme", 2);
        runtime.Prefs.SetInt("CollapsibleInLoading", 1);
        config.TimeShowAds = 30;

        Assert.False(config.ShowGadsme);
        Assert.True(config.ShowCollapsibleInLoading);
        Assert.Equal(30f, runtime.Prefs.GetFloat("TimeShowAds", -1f));
    }

    [Fact]
    public void A_broken_stored_level_table_falls_back_to_the_built_in_one()
    {
        var runtime = _fx.Start();
        using var scope = runtime.Enter();
        var config = Install(runtime, new NoRemoteConfigSource());
        config.levelDatas = """{"levels":[{"level":2,"prefab":9}]}""";
        config.LevelDatas = """{"levels":[{"level":"two"}]}""";

        config.LoadLevelData();

        Assert.Equal(9, Assert.Single(config.levelConfig.levels).prefab);
        Assert.Contains(_fx.Log, l => l.StartsWith("Error: Remote configuration: the stored level table is refused (levels[0].level", StringComparison.Ordinal));
    }

    [Fact]
    public void A_fetch_over_http_from_a_loopback_server_applies_its_document()
    {
        using var server = new LoopbackHttpServer("200 OK", FullDocument);
        var runtime = _fx.Start();
        using var scope = runtime.Enter();
        var config = Install(runtime, new HttpRemoteConfigSource(server.Url, TimeSpan.FromSeconds(5)));

        Fetch(runtime, config);

        Assert.Equal((true, "house-banner/0001", false, 7, 30f, false, false), Values(config));
        Assert.Equal(1, server.Requests);
    }

    [Fact]
    public void A_throttled_fetch_says_until_when_and_leaves_the_stored_values()
    {
        using var server = new LoopbackHttpServer("429 Too Many Requests", "{}", "Retry-After: Wed, 01 Jan 2031 00:00:00 GMT\r\n");
        var runtime = _fx.Start();
        using var scope = runtime.Enter();
        var config = Install(runtime, new HttpRemoteConfigSource(server.Url, TimeSpan.FromSeconds(5)));
        config.TimeShowAds = 40;

        Fetch(runtime, config);

        Assert.Equal(40f, config.TimeShowAds);
        Assert.Contains("Debug: Fetch throttled until 2031-01-01 00:00:00Z", _fx.Log);
    }

    [Theory]
    [InlineData("500 Internal Server Error", false, 10, "the server answered 500")]
    [InlineData("200 OK", true, 0.5, "no answer within 0.5 s")]
    public void A_server_that_fails_or_never_answers_ends_the_fetch_with_the_reason(string status, bool silent, double timeout, string reason)
    {
        using var server = new LoopbackHttpServer(status, "{}", silent: silent);
        var runtime = _fx.Start();
        using var scope = runtime.Enter();
        var config = Install(runtime, new HttpRemoteConfigSource(server.Url, TimeSpan.FromSeconds(timeout)));

        Fetch(runtime, config);

        Assert.Equal(3, config.LevelShowAds);
        Assert.Contains(_fx.Log, l => l.StartsWith("Warning: Remote configuration not fetched: ", StringComparison.Ordinal) && l.Contains(reason, StringComparison.Ordinal));
        Assert.Contains("Debug: Fetch failed for unknown reason", _fx.Log);
    }
}
