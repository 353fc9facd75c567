using System.Diagnostics;
using System.Globalization;
using LooLine.Engine.Runtime;
using LooLine.Game.Progress;
using LooLine.Game.Qelt;

namespace LooLine.Game.Tests.Progress;

/// <summary>
/// A child process saves preferences and records in a loop and is killed (SIGKILL) at random
/// moments. After every kill each file must load, with no recovery needed, holding the value
/// before or after the write that was cut short; the two preferences a frame changes together
/// are on disk together or not at all.
/// </summary>
public sealed class KillTests
{
    private const int Workers = 8;
    private const int KillsPerWorker = 26;
    private const int MaxRunMilliseconds = 30;

    private static readonly string[] Items = { "counter", "text", UserData.Key, PetModData.Key, QeltData.Key };

    [Fact]
    public async Task Every_file_holds_the_value_before_or_after_the_interrupted_write()
    {
        var workers = new Task<int>[Workers];
        for (int w = 0; w < Workers; w++)
        {
            int seed = 1000 + w;
            workers[w] = Task.Factory.StartNew(() => KillRepeatedly(seed), TaskCreationOptions.LongRunning);
        }
        int[] interrupted = await Task.WhenAll(workers);

        int interruptedWrites = interrupted.Sum();
        // Most kills must land inside a write, or the test proves little.
        Assert.True(interruptedWrites > Workers * KillsPerWorker / 2, $"only {interruptedWrites} kills hit a write");
    }

    /// <summary>Kills a child on one folder again and again; returns how many kills cut a write short.</summary>
    private static int KillRepeatedly(int seed)
    {
        var random = new Random(seed);
        string folder = Path.Combine(Path.GetTempPath(), "looline-tests", Guid.NewGuid().ToString("N"));
        var known = Items.ToDictionary(item => item, _ => 0);
        int interrupted = 0;
        try
        {
            for (int kill = 0; kill < KillsPerWorker; kill++)
            {
                var lines = RunAndKill(folder, random.Next(MaxRunMilliseconds));
                var stored = ReadBack(folder);
                Assert.True(stored["counter"] == stored["text"], $"one frame's preferences were split by kill {kill}: {stored["counter"]} and {stored["text"]}");
                foreach (string item in Items)
                {
                    var (begun, done) = LastWrites(lines, item);
                    int before = done ?? known[item];
                    bool cut = begun != null && begun != done;
                    if (cut) interrupted++;
                    Assert.True(stored[item] == before || (cut && stored[item] == begun),
                        $"{item} holds {stored[item]} after kill {kill}; before {before}, interrupted write {begun}");
                    known[item] = stored[item];
                }
            }
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
        return interrupted;
    }

    private static List<string> RunAndKill(string folder, int runMilliseconds)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "LooLine.SaveLoop.dll"));
        start.ArgumentList.Add(folder);
        using var child = Process.Start(start)!;
        try
        {
            string? first = child.StandardOutput.ReadLine();
            if (first != "READY") Assert.Fail($"the child did not start: {first} {child.StandardError.ReadToEnd()}");
            Thread.Sleep(runMilliseconds);
            if (child.HasExited) Assert.Fail("the child stopped on its own: " + child.StandardError.ReadToEnd());
        }
        finally
        {
            child.Kill(); // SIGKILL on Unix
            child.WaitForExit();
        }
        var lines = new List<string>();
        while (child.StandardOutput.ReadLine() is { } line) lines.Add(line);
        return lines;
    }

    /// <summary>The value of the last write of <paramref name="item"/> that began, and of the last that ended.</summary>
    private static (int? Begun, int? Done) LastWrites(List<string> lines, string item)
    {
        int? begun = null, done = null;
        foreach (string line in lines)
        {
            var parts = line.Split(' ');
            if (parts.Length != 3 || parts[1] != item) continue; // a line cut by the kill names no item
            int value = int.Parse(parts[2], CultureInfo.InvariantCulture);
            if (parts[0] == "B") begun = value;
            else done = value;
        }
        return (begun, done);
    }

    private static Dictionary<string, int> ReadBack(string folder)
    {
        var runtime = new GameRuntime(new GameRuntimeOptions { DataFolder = folder });
        var log = new List<string>();
        runtime.Log.AddSink((_, line) => log.Add(line));
        using var scope = runtime.Enter();
        var prefs = runtime.Prefs;
        var values = new Dictionary<string, int>
        {
            ["counter"] = prefs.GetInt("counter"),
            ["text"] = int.Parse(prefs.GetString("text", "v0")[1..], CultureInfo.InvariantCulture),
            [UserData.Key] = Load<UserData>(UserData.Key)?.currentBrushId ?? 0,
            [PetModData.Key] = Load<PetModData>(PetModData.Key)?.currentLevelId ?? 0,
            [QeltData.Key] = Load<QeltData>(QeltData.Key)?.currentLevelId ?? 0,
        };
        Assert.Empty(log);
        return values;
    }

    private static T? Load<T>(string key) where T : SavedRecord, new() =>
        SaveLoadSystem.HasKey(key) ? SaveLoadSystem.Load<T>(key) : null;

    private static string DotnetHost()
    {
        string? host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host)) return host;
        string? self = Environment.ProcessPath;
        return self != null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }
}
