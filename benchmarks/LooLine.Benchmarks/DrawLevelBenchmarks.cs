using System.Diagnostics;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using LooLine.Engine.Assets;
using LooLine.Engine.Runtime;
using LooLine.Game.Content.Art;
using LooLine.Game.Content.Levels;
using LooLine.Game.Core;
using LooLine.Game.Draw;
using LooLine.Game.Progress;

namespace LooLine.Benchmarks;

/// <summary>
/// A two-character level with a monster and a car: frames while a stroke is drawn and while both
/// walk (their hint lines, or scribbled lines of about 800 units that make them fast enough to be
/// swept through what they pass); a whole play, first press to the level's removal; loading one
/// level, built in code or read from its file; counting every level folder at start-up, and
/// reading every file as start-up did before. Level 40, the busiest shipped level, is also played
/// by its hint: a walking frame and the draw list of one.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 5, iterationCount: 15)]
public class DrawLevelBenchmarks
{
    private const float Frame = 1f / 60f;
    private const int Frames = 150;
    private static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(3);

    private static readonly Vector2 BoyAt = new(-3, -6), GirlAt = new(3, -6);
    private static readonly Vector2 BoyGoal = new(-3, 6), GirlGoal = new(3, 6);

    private const int FileLevel = 40;

    // The busy level is Level1 of the benchmark's runtime, the shipped level 40 its Level2.
    private const int BusyNumber = 1, FileLevelNumber = 2;
    private const float FingerStep = 0.08f;
    private LevelDefinition _fileLevel = null!;

    private GameRuntime _runtime = null!;
    private GameManager _game = null!;
    private GameRuntime _fileRuntime = null!;
    private GameManager _fileGame = null!;
    private string _dataDir = "";

    private static LevelDefinition Busy() => new()
    {
        Source = "benchmark",
        Characters = new[] { new CharacterDef(0, eTypeCharacter.Male, BoyAt), new CharacterDef(1, eTypeCharacter.Female, GirlAt) },
        Goals = new[] { new GoalDef(eTypeToilet.Male, BoyGoal), new GoalDef(eTypeToilet.Female, GirlGoal) },
        Walls = new[] { new BoxDef(new Vector2(0, 0), new Vector2(2, 0.4f), 0f), new BoxDef(new Vector2(0, 3), new Vector2(0.4f, 2), 30f) },
        Monsters = new[] { new MonsterDef(eTypeMonster.Orange, new Vector2(0, -2), 1.2f) },
        Cars = new[] { new CarDef(new Vector2(-1.5f, 8.5f), new Vector2(1.5f, 8.5f)) },
        Hint = new[] { new[] { BoyAt, BoyGoal }, new[] { GirlAt, GirlGoal } },
    };

    [GlobalSetup]
    public void Setup()
    {
        _dataDir = Path.Combine(Path.GetTempPath(), "looline-bench-" + Guid.NewGuid().ToString("N"));
        _runtime = new GameRuntime(new GameRuntimeOptions { DataFolder = _dataDir, Seed = 1 });
        using var scope = _runtime.Enter();
        _runtime.Assets.Register("Level/Level1", () => LevelBuilder.Build(Busy(), "Level1"), typeof(LevelController));
        string file = Path.Combine(LevelLibrary.FindAssetsRoot(), "Level", $"Level{FileLevel}.json");
        _fileLevel = LevelFileReader.Read(File.ReadAllText(file), $"Level/Level{FileLevel}");
        _runtime.Assets.Register("Level/Level2", () => LevelBuilder.Build(_fileLevel, "Level2"), typeof(LevelController));
        Effects.Register(_runtime.Assets);
        UserConfig.Instance.Init();
        _game = PlayScene.Build(_runtime.Scenes.Active);
        _runtime.Step(Frame);
        WarmUp();
    }

    /// <summary>
    /// Plays both frames' cycles until the JIT has moved the frame's code to its optimised tier
    /// (about a second on the development machine, from about 85 µs a walking frame down to 9 µs),
    /// so the figures are the steady state a player sees after the first seconds, not first-call code.
    /// </summary>
    private void WarmUp()
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < WarmUpTime)
        {
            StartStroke();
            DrawingFrame();
            StartWalk();
            WalkingFrame();
            StartFastWalk();
            FastWalkingFrame();
            Load();
            HintPlay();
            StartFileLevelWalk();
            FileLevelWalkingFrame();
            FileLevelDrawList();
        }
        // The play was won, which moved the profile on: loading must find the busy level again.
        UserConfig.Instance.CurLevel = BusyNumber;
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_dataDir, recursive: true);

    private void Load(int number = BusyNumber)
    {
        UserConfig.Instance.CurLevel = number; // a won level moves on; the benchmark always plays the same one
        using (_runtime.Enter()) _game.LoadLevel();
        _runtime.Step(Frame);
        // Let the previous level's destruction and every start settle.
        for (int i = 0; i < 5; i++) _runtime.Step(Frame);
    }

    private void Pointer(Vector2 world, bool down)
    {
        _runtime.Input.SetPointer(_runtime.Rendering.MainCamera.WorldToScreen(world), down);
        _runtime.Step(Frame);
    }

    private void Stroke(Vector2 from, Vector2 to)
    {
        Pointer(from, true);
        for (int i = 1; i <= 60; i++) Pointer(Vector2.Lerp(from, to, i / 60f), true);
        Pointer(to, false);
    }

    [IterationSetup(Target = nameof(DrawingFrame))]
    public void StartStroke()
    {
        Load();
        Pointer(BoyAt, true);
    }

    /// <summary>One frame while the finger drags a stroke that gains a point every frame.</summary>
    [Benchmark(OperationsPerInvoke = Frames)]
    [InvocationCount(1)]
    public void DrawingFrame()
    {
        for (int i = 1; i <= Frames; i++)
        {
            float a = i * 0.05f;
            Pointer(BoyAt + new Vector2(MathF.Sin(a) * 2.5f, 1.2f + i * 0.02f), true);
        }
    }

    [IterationSetup(Target = nameof(WalkingFrame))]
    public void StartWalk()
    {
        Load();
        Stroke(BoyAt, BoyGoal);
        Stroke(GirlAt, GirlGoal);
    }

    /// <summary>One frame while both characters walk past the monster and the car runs.</summary>
    [Benchmark(OperationsPerInvoke = Frames)]
    [InvocationCount(1)]
    public void WalkingFrame() => StepFrames();

    [IterationSetup(Target = nameof(FastWalkingFrame))]
    public void StartFastWalk()
    {
        Load();
        Scribble(BoyAt, BoyGoal, -1f);
        Scribble(GirlAt, GirlGoal, 1f);
        if (_game.currentLevel is not { } level || !level.characterControllers.All(c => c.FindedToilet()))
            throw new InvalidOperationException("The scribbled lines were not accepted, so nothing would walk.");
    }

    /// <summary>A zigzag of 200 legs of 4 units below the character, on its own side, then straight up to its goal.</summary>
    private void Scribble(Vector2 from, Vector2 goal, float side)
    {
        Pointer(from, true);
        for (int i = 0; i < 200; i++)
        {
            float y = -9.5f + 3f * i / 200f;
            Pointer(new Vector2(side * (i % 2 == 0 ? 1f : 5f), y), true);
        }
        Pointer(from, true);
        Pointer(goal, true);
        Pointer(goal, false);
    }

    /// <summary>One frame while both characters walk lines of about 800 units past the monster and the car runs.</summary>
    [Benchmark(OperationsPerInvoke = Frames)]
    [InvocationCount(1)]
    public void FastWalkingFrame() => StepFrames();

    private void StepFrames()
    {
        for (int i = 0; i < Frames; i++) _runtime.Step(Frame);
    }

    [IterationSetup(Targets = new[] { nameof(FileLevelWalkingFrame), nameof(FileLevelDrawList) })]
    public void StartFileLevelWalk()
    {
        Load(FileLevelNumber);
        foreach (var stroke in _fileLevel.Hint)
        {
            Pointer(stroke[0], true);
            for (int i = 1; i < stroke.Length; i++)
            {
                int steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(stroke[i - 1], stroke[i]) / FingerStep));
                for (int s = 1; s <= steps; s++) Pointer(Vector2.Lerp(stroke[i - 1], stroke[i], s / (float)steps), true);
            }
            Pointer(stroke[^1], false);
        }
        if (_game.currentLevel is not { } level || level.endGame || !level.characterControllers.All(c => c.FindedToilet()))
            throw new InvalidOperationException($"Level {FileLevel}'s hint was not accepted, so nothing would walk.");
        // Into the walk: the plate pressed, the car on its run, both walkers on their way.
        for (int i = 0; i < 30; i++) _runtime.Step(Frame);
        // A renderer keeps its shapes once they held for a second build: let the held frame settle.
        _runtime.Rendering.BuildDrawList();
        _runtime.Rendering.BuildDrawList();
    }

    /// <summary>One frame of level 40 while both walk its hint: the plate, the door, the car and the monster in play.</summary>
    [Benchmark(OperationsPerInvoke = Frames)]
    [InvocationCount(1)]
    public void FileLevelWalkingFrame() => StepFrames();

    /// <summary>The draw list of a walking frame of level 40: the whole scene projected as the window draws it.</summary>
    [Benchmark(OperationsPerInvoke = Frames)]
    [InvocationCount(1)]
    public int FileLevelDrawList()
    {
        int count = 0;
        for (int i = 0; i < Frames; i++)
        {
            _runtime.Rendering.BuildDrawList();
            count += _runtime.Rendering.DrawList.Count;
        }
        return count;
    }

    [IterationSetup(Target = nameof(HintPlay))]
    public void LoadForPlay() => Load();

    /// <summary>
    /// One whole play: both hint lines drawn, the walk, the win and the second until the level is
    /// removed (every frame the player sees between loading it and the next).
    /// </summary>
    [Benchmark]
    [InvocationCount(1)]
    public void HintPlay()
    {
        Stroke(BoyAt, BoyGoal);
        Stroke(GirlAt, GirlGoal);
        for (int i = 0; _game.currentLevel != null; i++)
        {
            if (i == 600) throw new InvalidOperationException("The hint play was not decided in ten seconds.");
            _runtime.Step(Frame);
        }
    }

    /// <summary>Loading one level: recycle the old one, build and start the new one.</summary>
    [Benchmark]
    public void LoadLevel()
    {
        using (_runtime.Enter()) _game.LoadLevel();
        _runtime.Step(Frame);
    }

    /// <summary>What start-up does with the level files: listing the folders, registering every file unread, counting.</summary>
    [Benchmark]
    public int CountLevelFolders() => CountShippedLevels(read: false);

    /// <summary>What start-up did before files were read on demand: the same with every file read and checked.</summary>
    [Benchmark]
    public int ReadAndCountLevelFolders() => CountShippedLevels(read: true);

    private int CountShippedLevels(bool read)
    {
        var runtime = new GameRuntime(new GameRuntimeOptions { DataFolder = _dataDir });
        LevelLibrary.RegisterAll(runtime.Assets, runtime.Log, LevelLibrary.FindAssetsRoot());
        if (read)
        {
            var templates = new List<Template>();
            foreach (var folder in LevelLibrary.DrawFolders) runtime.Assets.LoadAllAssets(folder, templates);
            foreach (var t in templates)
            {
                if (!t.Check()) throw new InvalidOperationException($"{t.Path} is refused.");
            }
        }
        return runtime.Assets.CountInFolder("Level", typeof(LevelController))
            + runtime.Assets.CountInFolder("LevelBonus", typeof(LevelController))
            + runtime.Assets.CountInFolder("LevelPet", typeof(LevelController));
    }

    [IterationSetup(Target = nameof(LoadLevelFromFile))]
    public void BootShippedLevels()
    {
        _fileRuntime = new GameRuntime(new GameRuntimeOptions { DataFolder = Path.Combine(_dataDir, "files"), Seed = 1 });
        using var scope = _fileRuntime.Enter();
        _fileGame = GameBoot.Build(_fileRuntime);
        UserConfig.Instance.CurLevel = FileLevel;
        _fileRuntime.Step(Frame);
    }

    /// <summary>The first load of level 40, the busiest shipped level: its file read and checked, the level built and started.</summary>
    [Benchmark]
    [InvocationCount(1)]
    public void LoadLevelFromFile()
    {
        using (_fileRuntime.Enter()) _fileGame.LoadLevel();
        _fileRuntime.Step(Frame);
    }
}
