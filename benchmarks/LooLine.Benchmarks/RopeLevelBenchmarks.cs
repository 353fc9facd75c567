using System.Numerics;
using BenchmarkDotNet.Attributes;
using LooLine.Engine.Runtime;
using LooLine.Game.Content;
using LooLine.Game.Content.Levels;
using LooLine.Game.Core;
using LooLine.Game.Progress;
using LooLine.Game.RopeRescue;

namespace LooLine.Benchmarks;

/// <summary>
/// The shipped rope level 7 (a rope wrapped round a pillar, a sweeping laser): one frame of the
/// character's slide down the released rope, and loading the level with its first frame (the
/// obstacles' mirrors and the rope tied to the home).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 5, iterationCount: 15)]
public class RopeLevelBenchmarks
{
    private const float Frame = 1f / 60f;
    private const int SlideFrames = 30;
    private const int Level = 7;
    private const float FingerStep = 0.08f;

    private GameRuntime _runtime = null!;
    private GameManager _game = null!;
    private string _dataDir = "";
    private Vector2[] _hint = [];

    [GlobalSetup]
    public void Setup()
    {
        _dataDir = Path.Combine(Path.GetTempPath(), "looline-bench-" + Guid.NewGuid().ToString("N"));
        _runtime = new GameRuntime(new GameRuntimeOptions { DataFolder = _dataDir, Seed = 1 });
        _runtime.Input.UseMouseAsTouch = false;
        using var scope = _runtime.Enter();
        GameContent.Register(_runtime);
        UserConfig.Instance.Init();
        _game = PlayScene.Build(_runtime.Scenes.Active);
        _game.mode = Mode.RopeRescue;
        // The level file's own hint, so the slide follows the level wherever its home is moved.
        var file = Path.Combine(LevelLibrary.FindAssetsRoot(), LevelLibrary.RopeFolder, $"Level{Level}.json");
        _hint = RopeLevelReader.Read(File.ReadAllText(file), $"RopeRescue/Level{Level}.json").Hint;
        _runtime.Step(Frame);
        // Until the frame's code has reached its optimised tier.
        for (int i = 0; i < 20; i++)
        {
            StartSlide();
            for (int f = 0; f < SlideFrames; f++) _runtime.Step(Frame);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_dataDir, recursive: true);

    private void Load()
    {
        using var scope = _runtime.Enter();
        UserConfig.Instance.curLevelRopeRescue = Level;
        _game.LoadLevel();
        _runtime.Step(Frame);
    }

    [IterationSetup(Target = nameof(SlideFrame))]
    public void StartSlide()
    {
        Load();
        var hint = _hint;
        Pointer(hint[0], true);
        for (int i = 1; i < hint.Length; i++)
        {
            int steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(hint[i - 1], hint[i]) / FingerStep));
            for (int s = 1; s <= steps; s++) Pointer(Vector2.Lerp(hint[i - 1], hint[i], s / (float)steps), true);
        }
        Pointer(hint[^1], true);
        Pointer(hint[^1], false);
        // The first frame after the release sets the slide up (about 2.6 KB, once); the steady frames follow.
        _runtime.Step(Frame);
        if (_game.currentRopeLevel?.character?.State != RescueState.Sliding) throw new InvalidOperationException("The hint did not start the slide.");
    }

    private void Pointer(Vector2 world, bool down)
    {
        _runtime.Input.SetPointer(_runtime.Rendering.MainCamera.WorldToScreen(world), down);
        _runtime.Step(Frame);
    }

    /// <summary>One frame while the character slides down the wrapped rope past the sweeping laser.</summary>
    [Benchmark(OperationsPerInvoke = SlideFrames)]
    [InvocationCount(1)]
    public void SlideFrame()
    {
        for (int i = 0; i < SlideFrames; i++) _runtime.Step(Frame);
    }

    /// <summary>Loading the level (its file already read) and its first frame.</summary>
    [Benchmark]
    public void LoadRopeLevel() => Load();
}
