/*
 * Checks the JSON that RunReport makes of a run and the way GameSession writes it when the run
 * ends. The first two tests build a runtime, and a probe that stands for the game's state, then
 * parse the text from ToJson. The last two pass --report to a session, step it through its one
 * frame and call End, which writes the file and returns the exit code. Those two work in uniquely
 * named temporary folders that they remove again.
 */
using System.Text.Json;
using LooLine.Engine.Audio;
using LooLine.Engine.Runtime;
using LooLine.Hosting;
using LooLine.Hosting.Scenarios;

namespace LooLine.Hosting.Tests;

public class RunReportTests
{
    [Fact]
    public void Holds_the_run_the_game_state_events_and_scenario()
    {
        var runtime = new GameRuntime();
        var probe = new FakeProbe { Startup = "FirstAdvert", LevelState = LevelState.Won, CurLevel = 4, BestLevel = 4, Coin = 20, ToiletGold = 1, LevelPath = "Level/Level3" };
        runtime.Events.EmitEvent("EndDraw");
        runtime.Events.EmitEvent("EndDraw");
        var options = LaunchOptions.Parse(new[] { "--frames", "3" });
        // The probe already says Won, so the first step passes, while waiting 5 s cannot finish in
        // 3 frames, or 0.05 s. The run therefore ends with one step done and one open.
        var session = new GameSession(runtime, probe, options, Scenario.Parse("""[{"until": "won"}, {"wait": 5}]""", "s.json"));
        while (!session.IsOver) session.Step(1f / 60f);

        // End has to come before ToJson: it fails the unfinished scenario, and the report is to
        // show that failure and this exit code.
        int exit = session.End();
        using var doc = JsonDocument.Parse(RunReport.ToJson(runtime, probe, session.Scenario, exit));
        var r = doc.RootElement;

        Assert.Equal(ExitCodes.ScenarioFailed, exit);
        Assert.Equal(3, r.GetProperty("frames").GetInt32());
        Assert.Equal(0.05, r.GetProperty("gameSeconds").GetDouble(), 3);
        // The probe's FirstAdvert is reported in lower case, as is the level state below.
        Assert.Equal("firstadvert", r.GetProperty("startup").GetString());
        Assert.Equal("DrawPee", r.GetProperty("mode").GetString());
        Assert.False(r.GetProperty("petModeOn").GetBoolean());
        Assert.Equal("Level/Level3", r.GetProperty("levelPath").GetString());
        Assert.Equal("won", r.GetProperty("levelState").GetString());
        Assert.Equal(4, r.GetProperty("curLevel").GetInt32());
        Assert.Equal(4, r.GetProperty("bestLevel").GetInt32());
        Assert.Equal(20, r.GetProperty("coin").GetInt32());
        Assert.Equal(1, r.GetProperty("toiletGold").GetInt32());
        Assert.False(r.TryGetProperty("menusShown", out _), "The game has no menus to report.");
        // Emitting the same event twice gives one entry with a count, not two entries.
        Assert.Equal(2, r.GetProperty("events").GetProperty("EndDraw").GetInt32());
        var scenario = r.GetProperty("scenario");
        Assert.Equal((2, 1, "failed"), (scenario.GetProperty("steps").GetInt32(), scenario.GetProperty("stepsDone").GetInt32(), scenario.GetProperty("status").GetString()));
        Assert.Equal("step 2 ({\"wait\": 5}) was not finished: --frames 3 ran out", scenario.GetProperty("failure").GetString());
        Assert.Equal(3, r.GetProperty("exitCode").GetInt32());
    }

    [Fact]
    public void Lists_the_sounds_that_started_oldest_first_with_their_real_time()
    {
        var runtime = new GameRuntime();
        var source = runtime.CreateObject("Sound").AddComponent(new AudioSource());
        // Stepping between the two sounds gives them different times, so the order and the time of
        // each can be told apart.
        runtime.Step(1f / 60f);
        source.PlayOneShot(AudioClip.FromSamples("Coin", new float[64]));
        // Read before the next step, while the clock still shows the frame in which the sound
        // started.
        float first = runtime.Time.UnscaledTime;
        runtime.Step(1f / 60f);
        source.PlayOneShot(AudioClip.FromSamples("Walk2", new float[64]));
        float second = runtime.Time.UnscaledTime;

        using var doc = JsonDocument.Parse(RunReport.ToJson(runtime, new FakeProbe(), null, 0));
        var sounds = doc.RootElement.GetProperty("sounds").EnumerateArray()
            .Select(s => (s.GetProperty("clip").GetString() ?? "", s.GetProperty("time").GetDouble())).ToArray();

        // The report rounds times to three decimals, so the expected ones are rounded the same way
        // before the exact comparison.
        Assert.Equal(new[] { ("Coin", Math.Round(first, 3)), ("Walk2", Math.Round(second, 3)) }, sounds);
        Assert.True(second > first);
    }

    [Fact]
    public void A_report_that_cannot_be_written_at_the_end_is_one_error_line_and_exit_code_1()
    {
        string dir = Path.Combine(Path.GetTempPath(), "looline-report-" + Guid.NewGuid().ToString("N"));
        // A folder standing at the report's own path is what makes writing the file fail.
        Directory.CreateDirectory(dir);
        try
        {
            var runtime = new GameRuntime();
            var errors = new List<string>();
            // The sink keeps messages of any level, so the exact comparison below also shows that
            // nothing else was logged from here on.
            runtime.Log.AddSink((level, message) => errors.Add($"{level} {message}"));
            var session = new GameSession(runtime, new FakeProbe(), LaunchOptions.Parse(new[] { "--frames", "1", "--report", dir }));
            session.Step(1f / 60f);

            Assert.Equal(ExitCodes.Crashed, session.End());
            Assert.Equal(new[] { $"Error cannot write the report {dir}: it is a folder" }, errors);
            Assert.Empty(Directory.GetFileSystemEntries(dir));
            // Looks for a temporary file left beside the folder. The parent is the shared temp
            // folder, and the unique name keeps other runs' files out of the search.
            Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(dir)!, Path.GetFileName(dir) + "*.tmp"));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void Is_written_where_asked_creating_the_folder()
    {
        string dir = Path.Combine(Path.GetTempPath(), "looline-report-" + Guid.NewGuid().ToString("N"));
        // Neither folder of this path exists yet, so the writer has to create both levels.
        string path = Path.Combine(dir, "sub", "report.json");
        try
        {
            var session = new GameSession(new GameRuntime(), new FakeProbe(), LaunchOptions.Parse(new[] { "--frames", "1", "--report", path }));
            session.Step(1f / 60f);

            Assert.True(session.IsOver);
            Assert.Equal(ExitCodes.Ok, session.End());
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            Assert.Equal(1, doc.RootElement.GetProperty("frames").GetInt32());
            // Without a scenario the property is still there, holding null, so a reader need not
            // test for its presence.
            Assert.Equal(JsonValueKind.Null, doc.RootElement.GetProperty("scenario").ValueKind);
        }
        finally
        {
            // If the report was not written there may be no folder, and deleting a missing one
            // would throw and hide the real failure.
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }
}
