/*
 * Tests the desktop analytics log: consent, line format, size cap, restarts, links, a full disk
 * and attribution. Events pass from DesktopAnalytics or DesktopAttribution through an
 * AnalyticsLineWriter, which asks the consent switch, to an AnalyticsLogFile in the game's data
 * folder. Tests call EndFrame before reading, because that is when queued lines reach the disk.
 * The test class is created anew for each test, so the game folder and the consent choice are not
 * shared.
 */
using System.Text.Json;
using LooLine.Engine.Runtime;
using LooLine.Game.Services.Analytics;
using LooLine.Game.Services.Analytics.Desktop;
using LooLine.Game.Tests.Progress;

namespace LooLine.Game.Tests.Analytics;

public sealed class AnalyticsLogTests : IDisposable
{
    private static readonly DateTimeOffset s_now = new(2026, 12, 24, 1, 30, 0, TimeSpan.Zero);
    private readonly ProgressFixture _game = new();
    private readonly ConsentSwitch _consent = new();

    /// <summary>
    /// Each call builds a new writer on the current runtime, so after a restart the service has to
    /// be made again.
    /// </summary>
    private DesktopAnalytics Service(int cap = AnalyticsLogFile.DefaultCapBytes, AnalyticsLogFile? file = null) =>
        new(new AnalyticsLineWriter(file ?? AnalyticsLogFile.For(_game.Runtime, cap), _consent, new FixedClock(s_now)));

    private string LogPath => _game.File(AnalyticsLogFile.FileName);

    /// <summary>
    /// Every line is parsed as a JSON document of its own, so a half-written line would throw here.
    /// Clone detaches the element from its document, so it can be kept after the document is gone.
    /// </summary>
    private List<JsonElement> Lines(string? path = null) =>
        File.ReadAllLines(path ?? LogPath).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();

    [Fact]
    public void Nothing_is_written_before_the_choice_or_after_a_refusal_and_early_events_are_not_held()
    {
        var analytics = Service();
        // Consent has not been decided yet. The event must be dropped, not queued, or it would
        // turn up beside "allowed" in the last assertion.
        analytics.LogEvent("before_choice", []);
        _game.EndFrame();
        _consent.UsageAllowed = false;
        analytics.SetUserProperty("refused", "1");
        _game.EndFrame();
        Assert.False(File.Exists(LogPath));

        _consent.UsageAllowed = true;
        analytics.LogEvent("allowed", []);
        _game.EndFrame();
        Assert.Equal(["allowed"], Lines().Select(l => l.GetProperty("name").GetString()));
    }

    [Fact]
    public void Each_line_names_the_event_and_its_typed_parameters_in_order()
    {
        _consent.UsageAllowed = true;
        var analytics = Service();
        analytics.LogEvent("level_win", [AnalyticsParameter.Of("level", 7L), AnalyticsParameter.Of("time", 12.5), AnalyticsParameter.Of("placement", "x")]);
        analytics.SetUserProperty("level_reach", "6");
        // JSON has no number for NaN, so the value is expected as the text "NaN" and the line
        // stays readable.
        analytics.LogEvent("odd", [AnalyticsParameter.Of("value", double.NaN)]);
        analytics.LogAppOpen();
        _game.EndFrame();

        var lines = Lines();
        Assert.Equal(4, lines.Count);
        // The whole text is compared, which also fixes the order of the properties and the
        // whole-second UTC time format.
        Assert.Equal("""{"time":"2026-12-24T01:30:00Z","kind":"event","name":"level_win","params":[{"name":"level","int":7},{"name":"time","float":12.5},{"name":"placement","text":"x"}]}""",
            File.ReadLines(LogPath).First());
        Assert.Equal(("user_property", "level_reach", "6"),
            (lines[1].GetProperty("kind").GetString(), lines[1].GetProperty("name").GetString(), lines[1].GetProperty("value").GetString()));
        Assert.Equal("NaN", lines[2].GetProperty("params")[0].GetProperty("float").GetString());
        Assert.Equal(DesktopAnalytics.AppOpenEvent, lines[3].GetProperty("name").GetString());
    }

    [Fact]
    public void A_full_file_moves_aside_and_a_new_one_starts_so_neither_passes_the_cap()
    {
        _consent.UsageAllowed = true;
        // A line here takes roughly 100 bytes, so about nine fit under the cap and 60 events force
        // several rotations.
        const int cap = 1024;
        var analytics = Service(cap);
        for (int i = 0; i < 60; i++)
        {
            analytics.LogEvent("level_start", [AnalyticsParameter.Of("level", (long)i)]);
            _game.EndFrame();
        }
        var rotated = _game.File(AnalyticsLogFile.RotatedName);
        Assert.InRange(new FileInfo(LogPath).Length, 1, cap);
        Assert.InRange(new FileInfo(rotated).Length, 1, cap);
        // The newest line is last in the current file, and the older file ends where the current begins.
        var current = Lines();
        var older = Lines(rotated);
        Assert.Equal(59, current[^1].GetProperty("params")[0].GetProperty("int").GetInt64());
        // If the current file starts at level n, the older one must end at n - 1, so no line is
        // lost or repeated where the files meet.
        Assert.Equal(current[0].GetProperty("params")[0].GetProperty("int").GetInt64() - 1, older[^1].GetProperty("params")[0].GetProperty("int").GetInt64());
    }

    [Fact]
    public void Lines_from_an_earlier_run_are_kept_and_added_to()
    {
        _consent.UsageAllowed = true;
        Service().LogEvent("first_run", []);
        _game.EndFrame();
        _game.Restart();
        Service().LogEvent("second_run", []);
        _game.EndFrame();
        Assert.Equal(["first_run", "second_run"], Lines().Select(l => l.GetProperty("name").GetString()));
    }

    [Fact]
    public void A_link_at_the_log_name_is_moved_aside_and_its_target_never_written()
    {
        _consent.UsageAllowed = true;
        var outside = Path.Combine(Path.GetTempPath(), "looline-tests", Guid.NewGuid().ToString("N") + ".txt");
        File.WriteAllText(outside, "keep");
        try
        {
            // The link is in place before the first write, so opening the log by name would follow
            // it to the outside file.
            File.CreateSymbolicLink(LogPath, outside);
            Service().LogEvent("safe", []);
            _game.EndFrame();
            Assert.Equal("keep", File.ReadAllText(outside));
            // A null LinkTarget means that an ordinary file now stands at the log's name.
            Assert.Null(new FileInfo(LogPath).LinkTarget);
            Assert.Equal(["safe"], Lines().Select(l => l.GetProperty("name").GetString()));
            Assert.Contains(_game.Lines, l => l.StartsWith("Warning:", StringComparison.Ordinal) && l.Contains(AnalyticsLogFile.FileName, StringComparison.Ordinal));
        }
        finally
        {
            // The target lies outside the log's path and is deleted here even when an assertion
            // fails.
            File.Delete(outside);
        }
    }

    [Fact]
    public void A_full_disk_drops_the_lines_with_one_error_and_the_game_goes_on()
    {
        _consent.UsageAllowed = true;
        var analytics = Service();
        _game.Disk.IsFull = true;
        for (int i = 0; i < 3; i++)
        {
            analytics.LogEvent("lost", []);
            _game.EndFrame();
        }
        // Three frames fail to write, but a single error is logged, so a full disk does not flood
        // the game's log.
        Assert.Single(_game.Lines, l => l.StartsWith("Error:", StringComparison.Ordinal) && l.Contains("Analytics", StringComparison.Ordinal));
        _game.Disk.IsFull = false;
        analytics.LogEvent("kept", []);
        _game.EndFrame();
        // Lines dropped while the disk was full are not written later; logging resumes with the
        // next event.
        Assert.Equal(["kept"], Lines().Select(l => l.GetProperty("name").GetString()));
    }

    [Fact]
    public void Attribution_lines_never_carry_the_developer_key_and_revenue_waits_for_its_module()
    {
        _consent.UsageAllowed = true;
        var attribution = new DesktopAttribution(new AnalyticsLineWriter(AnalyticsLogFile.For(_game.Runtime), _consent, new FixedClock(s_now)));
        attribution.Start("secret-dev-key", "looline.desktop");
        var revenue = new AttributionRevenue("house", "house_mediation", 0d, "USD", [new("placement", "WinLevel")]);
        // This first call comes before StartAdRevenue and must leave no line, so of the two
        // revenue calls only the later one appears in the file.
        attribution.LogAdRevenue(revenue);
        attribution.StartAdRevenue();
        attribution.LogAdRevenue(revenue);
        _game.EndFrame();
        string text = File.ReadAllText(LogPath);
        Assert.DoesNotContain("secret-dev-key", text, StringComparison.Ordinal);
        Assert.Equal(["attribution_start", "attribution_revenue"], Lines().Select(l => l.GetProperty("kind").GetString()));
        Assert.Equal(0d, Lines()[1].GetProperty("revenue").GetDouble());
    }

    public void Dispose() => _game.Dispose();

    private sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
