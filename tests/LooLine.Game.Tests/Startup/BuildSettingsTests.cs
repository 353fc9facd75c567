/*
 * Feeds settings text and files to BuildSettings and checks both the values that come out and the
 * lines written to the log. Parse takes JSON from a string, while two tests go through Load with a
 * folder: the shipped assets or one that does not exist. Both ways collect the log in _log as
 * "Level: message". Bad input is expected to give defaults and a log line, not an exception.
 */
using LooLine.Engine.Runtime;
using LooLine.Game.Content.Levels;
using LooLine.Game.Services.Platform;

namespace LooLine.Game.Tests.Startup;

public sealed class BuildSettingsTests
{
    /// <summary>
    /// xUnit creates the class anew for every case, so the list starts empty and holds the lines of
    /// one test only.
    /// </summary>
    private readonly List<string> _log = new();

    private BuildSettings Parse(string json)
    {
        var log = new GameLog();
        // The level is put in front of the text, which lets the tests tell "Error: " from
        // "Warning: " by the start of a line.
        log.AddSink((level, line) => _log.Add($"{level}: {line}"));
        return BuildSettings.Parse(json, "settings.json", log);
    }

    [Fact]
    public void The_shipped_settings_file_reads_without_a_complaint()
    {
        var log = new GameLog();
        log.AddSink((level, line) => _log.Add($"{level}: {line}"));
        var settings = BuildSettings.Load(LevelLibrary.FindAssetsRoot(), log);

        // Any line at all fails this, a warning about an unknown or missing setting included.
        Assert.Empty(_log);
        Assert.Equal(AdFill.Always, settings.AdFill);
        Assert.Equal("", settings.RemoteConfigSource);
        Assert.NotEqual("", settings.Ads.InterstitialUnit);
    }

    [Fact]
    public void Every_setting_is_read_from_the_file()
    {
        // The values are chosen to differ from each other, so two identifiers read into each
        // other's place would show up.
        var s = Parse("""
            { "packageId": "org.example.lines", "version": "2.3.1", "debugLog": true, "network": "offline", "urlOpener": "log",
              "remoteConfig": { "source": "https://config.example.org/looline.json", "timeoutSeconds": 2.5 },
              "ads": { "fill": "flaky", "fillSeed": 42, "sdkKey": "k", "interstitialUnit": "i", "rewardedUnit": "r", "bannerUnit": "b",
                       "mrecUnit": "m", "appOpenUnit": "a", "bannerSdkAppOpenUnit": "ba", "collapsibleBannerUnit": "c",
                       "secondMediationAppKey": "s", "attributionKey": "at", "inGameAdsGameId": "g" } }
            """);

        Assert.Equal(("org.example.lines", "2.3.1", true, NetworkMode.Offline, UrlOpenerKind.Log), (s.PackageId, s.Version, s.DebugLog, s.Network, s.UrlOpener));
        Assert.Equal(("https://config.example.org/looline.json", 2.5), (s.RemoteConfigSource, s.RemoteConfigTimeout.TotalSeconds));
        Assert.Equal((AdFill.Flaky, 42), (s.AdFill, s.AdFillSeed));
        var a = s.Ads;
        // Both arrays follow the same order, that of the keys in the JSON above; a new identifier
        // has to be added at the same position in each.
        Assert.Equal(new[] { "k", "i", "r", "b", "m", "a", "ba", "c", "s", "at", "g" },
            new[] { a.SdkKey, a.InterstitialUnit, a.RewardedUnit, a.BannerUnit, a.MrecUnit, a.AppOpenUnit, a.BannerSdkAppOpenUnit, a.CollapsibleBannerUnit, a.SecondMediationAppKey, a.AttributionKey, a.InGameAdsGameId });
        Assert.Empty(_log);
    }

    /// <summary>
    /// Each row breaks one setting in its own way: wrong type, unknown word, out of range, not
    /// whole. The fill "2" is there because Enum.TryParse would take a number in text as a valid
    /// value.
    /// </summary>
    [Theory]
    [InlineData("""{"packageId": "not a package"}""", "\"packageId\" is refused")]
    [InlineData("""{"debugLog": "yes"}""", "\"debugLog\" is refused (expected true or false)")]
    [InlineData("""{"network": "sometimes"}""", "\"network\" is refused (expected one of auto, online, offline)")]
    [InlineData("""{"ads": {"fill": "2"}}""", "\"ads.fill\" is refused")]
    [InlineData("""{"remoteConfig": {"timeoutSeconds": 1e9}}""", "\"remoteConfig.timeoutSeconds\" is refused (1000000000 is out of range")]
    [InlineData("""{"ads": {"fillSeed": 1.5}}""", "\"ads.fillSeed\" is refused (expected a whole number)")]
    [InlineData("""{"ads": {"bannerUnit": "has a space"}}""", "\"ads.bannerUnit\" is refused")]
    [InlineData("""{"ads": []}""", "\"ads\" is refused (expected an object)")]
    public void A_bad_value_is_refused_by_name_and_the_others_still_apply(string json, string complaint)
    {
        // Inserts a good setting right after the opening brace, so {"debugLog": "yes"} becomes
        // {"version": "9.9", "debugLog": "yes"}. Its survival shows that one refusal does not
        // discard the rest.
        var s = Parse(json.Insert(1, "\"version\": \"9.9\", "));

        Assert.Equal("9.9", s.Version);
        Assert.Contains(_log, l => l.StartsWith("Error: ", StringComparison.Ordinal) && l.Contains(complaint, StringComparison.Ordinal));
        // The package id and the fill are compared with their defaults in every row, whichever
        // setting was the bad one, since no row gives either a valid value.
        Assert.Equal(new BuildSettings().PackageId, s.PackageId);
        Assert.Equal(AdFill.Always, s.AdFill);
    }

    /// <summary>
    /// Here the document as a whole is rejected: a syntax error, a root that is not an object, or a
    /// name given twice.
    /// </summary>
    [Theory]
    [InlineData("{ broken", "not valid JSON")]
    [InlineData("[]", "expected a JSON object")]
    [InlineData("""{"network": "online", "network": "offline"}""", "Duplicate property 'network'")]
    public void A_broken_file_falls_back_to_the_built_in_settings(string json, string complaint)
    {
        var s = Parse(json);

        // Compares with a newly built instance, so the equality has to be by value. Nothing from
        // the broken text may remain, not even the "online" read before its duplicate.
        Assert.Equal(new BuildSettings(), s);
        Assert.Contains(_log, l => l.Contains(complaint, StringComparison.Ordinal) && l.EndsWith("the built-in settings apply.", StringComparison.Ordinal));
    }

    [Fact]
    public void An_unknown_setting_and_a_missing_identifier_are_warnings()
    {
        // One row of input gives both warnings: "colour" is no known name, and with only sdkKey
        // present the banner identifier is missing.
        Parse("""{"ads": {"sdkKey": "k"}, "colour": "blue"}""");

        Assert.Contains("Warning: Build settings settings.json: unknown setting \"colour\" is ignored.", _log);
        Assert.Contains("Warning: Build settings settings.json: \"ads.bannerUnit\" is not set; that advert identifier is empty.", _log);
    }

    [Fact]
    public void A_missing_file_is_a_warning_and_the_built_in_settings()
    {
        var log = new GameLog();
        log.AddSink((level, line) => _log.Add($"{level}: {line}"));
        // A new GUID as the folder name makes sure that nothing exists at the path.
        var s = BuildSettings.Load(Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N")), log);

        Assert.Equal(new BuildSettings(), s);
        // Assert.Single returns the only line, so a missing file must give one warning and not a
        // further one for each absent identifier.
        Assert.StartsWith("Warning: Build settings ", Assert.Single(_log), StringComparison.Ordinal);
    }
}
