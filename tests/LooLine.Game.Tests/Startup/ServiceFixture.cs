using LooLine.Engine.Runtime;

namespace LooLine.Game.Tests.Startup;

/// <summary>Runtimes over one temporary data folder, so a test can start the game again on the same disk; the log lines are kept.</summary>
internal sealed class ServiceFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "looline-tests", Guid.NewGuid().ToString("N"));

    public List<string> Log { get; } = new();

    /// <summary>A fresh runtime on the fixture's folder, current on this thread.</summary>
    public GameRuntime Start(int seed = 1)
    {
        var runtime = new GameRuntime(new GameRuntimeOptions { DataFolder = Folder, Seed = seed });
        runtime.Log.AddSink((level, line) =>
        {
            lock (Log) Log.Add($"{level}: {line}");
        });
        return runtime;
    }

    /// <summary>Steps frames until <paramref name="done"/> holds (a worker's result reaches the game between frames); fails after ten seconds of real time.</summary>
    public static void StepUntil(GameRuntime runtime, Func<bool> done)
    {
        bool ok = SpinWait.SpinUntil(() =>
        {
            runtime.Step(Frame);
            return done();
        }, TimeSpan.FromSeconds(10));
        Assert.True(ok, "the condition never held");
    }

    public void Dispose()
    {
        if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
    }
}
