using System.Text;
using System.Text.Json;
using LooLine.Engine.Runtime;
using LooLine.Hosting.Scenarios;
using LooLine.Engine.Storage;

namespace LooLine.Hosting;

/// <summary>
/// The JSON report a run writes at exit (--report): frames, game seconds, the game's state
/// through its probe, every named event's emission count, the last sounds that started and how the
/// scenario went. The format is described in docs/scenarios.md.
/// </summary>
public static class RunReport
{
    /// <summary>The report as JSON text.</summary>
    public static string ToJson(GameRuntime runtime, IGameProbe probe, ScenarioRunner? scenario, int exitCode)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(probe);
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("frames", runtime.Time.FrameCount);
            w.WriteNumber("gameSeconds", Math.Round(runtime.Time.Time, 3));
            w.WriteString("startup", probe.Startup.ToLowerInvariant());
            w.WriteString("mode", probe.Mode);
            w.WriteBoolean("petModeOn", probe.PetModeOn);
            if (probe.LevelPath == null) w.WriteNull("levelPath");
            else w.WriteString("levelPath", probe.LevelPath);
            w.WriteString("levelState", probe.LevelState.ToString().ToLowerInvariant());
            w.WriteNumber("curLevel", probe.CurLevel);
            w.WriteNumber("bestLevel", probe.BestLevel);
            w.WriteNumber("coin", probe.Coin);
            w.WriteNumber("toiletGold", probe.ToiletGold);
            w.WriteStartObject("events");
            foreach (var (name, count) in runtime.Events.EmitCounts()) w.WriteNumber(name, count);
            w.WriteEndObject();
            w.WriteStartArray("sounds");
            foreach (var sound in runtime.Audio.RecentlyStarted)
            {
                w.WriteStartObject();
                w.WriteString("clip", sound.ClipName);
                w.WriteNumber("time", Math.Round(sound.Time, 3));
                w.WriteEndObject();
            }
            w.WriteEndArray();
            if (scenario == null) w.WriteNull("scenario");
            else
            {
                w.WriteStartObject("scenario");
                w.WriteString("file", scenario.Scenario.Name);
                w.WriteNumber("steps", scenario.Scenario.Steps.Count);
                w.WriteNumber("stepsDone", scenario.StepsDone);
                w.WriteString("status", scenario.Status.ToString().ToLowerInvariant());
                if (scenario.Failure == null) w.WriteNull("failure");
                else w.WriteString("failure", scenario.Failure);
                w.WriteEndObject();
            }
            w.WriteNumber("exitCode", exitCode);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>Writes the report to <paramref name="path"/> atomically, so a crash never leaves half a report; returns why it could not, or null.</summary>
    public static string? Write(string path, GameRuntime runtime, IGameProbe probe, ScenarioRunner? scenario, int exitCode)
    {
        string json = ToJson(runtime, probe, scenario, exitCode);
        return OutputFile.Write(path, "the report", full => AtomicFile.WriteText(full, json + "\n"));
    }
}
