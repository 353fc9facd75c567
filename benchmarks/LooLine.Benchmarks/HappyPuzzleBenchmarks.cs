using System.Diagnostics;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using LooLine.Engine.Runtime;
using LooLine.Game.Content;
using LooLine.Game.Content.Levels;
using LooLine.Game.Content.Puzzles;
using LooLine.Game.Core;
using LooLine.Game.Progress;
using LooLine.Game.Qelt;

namespace LooLine.Benchmarks;

/// <summary>
/// The busiest shipped happy puzzle (regular 12: three walkers, two paths crossing): a frame
/// while all three walk its hint, and loading it (clearing the last puzzle, building and
/// starting the new one), and opening the victory screen over it.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 5, iterationCount: 15)]
public class HappyPuzzleBenchmarks
{
    private const float Frame = 1f / 60f;
    private const int Frames = 150;
    private const int Busiest = 12;
    private const float FingerStep = 0.08f;
    private static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(3);

    private GameRuntime _runtime = null!;
    private GameManager _game = null!;
    private GamePlay _play = null!;
    private PuzzleDefinition _busiest = null!;
    private string _dataDir = "";

    [GlobalSetup]
    public void Setup()
    {
        _dataDir = Path.Combine(Path.GetTempPath(), "looline-bench-" + Guid.NewGuid().ToString("N"));
        _runtime = new GameRuntime(new GameRuntimeOptions { DataFolder = _dataDir, Seed = 1 });
        using var scope = _runtime.Enter();
        GameContent.Register(_runtime);
        UserConfig.Instance.Init();
        _game = PlayScene.Build(_runtime.Scenes.Active);
        _play = GamePlay.instance!;
        var file = Path.Combine(LevelLibrary.FindAssetsRoot(), PuzzleLibrary.Regular, $"Level{Busiest}.json");
        _busiest = PuzzleFileReader.Read(File.ReadAllText(file), $"Happy/Level{Busiest}.json");
        // The benchmark plays the busiest puzzle as the only regular one, whatever a win does to progress.
        _play.levelPrefabs = new[] { _play.levelPrefabs[Busiest - 1] };
        _runtime.Step(Frame);
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < WarmUpTime)
        {
            StartWalk();
            WalkingFrame();
            LoadPuzzle();
            OpenVictory();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_dataDir, recursive: true);

    private void Pointer(Vector2 world, bool down)
    {
        _runtime.Input.SetPointer(_runtime.Rendering.MainCamera.WorldToScreen(world), down);
        _runtime.Step(Frame);
    }

    [IterationSetup(Target = nameof(WalkingFrame))]
    public void StartWalk()
    {
        LoadPuzzle();
        for (int i = 0; i < 5; i++) _runtime.Step(Frame);
        foreach (var stroke in _busiest.Hint)
        {
            Pointer(stroke[0], true);
            for (int i = 1; i < stroke.Length; i++)
            {
                int steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(stroke[i - 1], stroke[i]) / FingerStep));
                for (int s = 1; s <= steps; s++) Pointer(Vector2.Lerp(stroke[i - 1], stroke[i], s / (float)steps), true);
            }
            Pointer(stroke[^1], false);
        }
        if (_play.playingLevel is not { isPlaying: true })
            throw new InvalidOperationException("The busiest puzzle's hint was not accepted, so nothing would walk.");
    }

    /// <summary>One frame while the three walkers walk the busiest puzzle's hint.</summary>
    [Benchmark(OperationsPerInvoke = Frames)]
    [InvocationCount(1)]
    public void WalkingFrame()
    {
        for (int i = 0; i < Frames; i++) _runtime.Step(Frame);
    }

    [IterationSetup(Target = nameof(OpenVictory))]
    public void LoadForVictory() => LoadPuzzle();

    /// <summary>Opening the victory screen: the outcome copied under it (its puzzle built again off-scene) and its first frame.</summary>
    [Benchmark]
    public void OpenVictory()
    {
        using (_runtime.Enter())
        {
            var victory = _play.victoryUI!;
            victory.Close();
            victory.Open(_play.playingLevel!.winCase.caseScene!.Transform.GetChild(0).SceneObject);
        }
        _runtime.Step(Frame);
    }

    /// <summary>Loading the busiest puzzle: the last one cleared, the new one built and started.</summary>
    [Benchmark]
    public void LoadPuzzle()
    {
        using (_runtime.Enter())
        {
            while (_game.happyModeData.currentLevelId > 0) _game.happyModeData.PrevLevel(false);
            _game.LoadHappyLevel(false);
        }
        _runtime.Step(Frame);
    }
}
