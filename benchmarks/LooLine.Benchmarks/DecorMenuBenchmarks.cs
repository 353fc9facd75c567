using System.Numerics;
using BenchmarkDotNet.Attributes;
using LooLine.Engine.Runtime;
using LooLine.Engine.UI;
using LooLine.Game.Core;
using LooLine.Game.Menus.Economy;
using LooLine.Game.Menus.Rooms;
using LooLine.Game.Progress;
using LooLine.Game.UI;

namespace LooLine.Benchmarks;

/// <summary>
/// The decoration screen with the first room full (every decoration placed and breathing) and ten
/// coins of a payment flying to the counter: whole frames before the first lands.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class DecorMenuBenchmarks
{
    /// <summary>Frames measured: up to just before the first coin reaches the counter.</summary>
    public const int Frames = 30;

    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "looline-bench", Guid.NewGuid().ToString("N"));
    private GameRuntime _runtime = null!;
    private RectTransform _origin = null!;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new GameRuntime(new GameRuntimeOptions { DataFolder = _dataDir, Seed = 1 });
        using (_runtime.Enter())
        {
            GameBoot.Start(_runtime, 1);
            GameManager.Instance.RecycleLevel();
            for (int k = 0; k < 5; k++) UserConfig.Instance.UnlockObjRoom(0, k);
            var menu = UIManager.Instance.ShowMenu<DecorMenu>(UIManager.pathDecorMenu)!;
            _origin = menu.SceneObject.FindDescendant("Bonus")!.GetComponent<RectTransform>()!;
        }
        _runtime.Input.SetPointer(new Vector2(540f, 1500f), false);
        // Warm: the decorations in, the coins' pool filled.
        for (int i = 0; i < 3; i++)
        {
            Pay();
            for (int f = 0; f < 90; f++) _runtime.Step(1f / 60f);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _runtime.Dispose();
        if (Directory.Exists(_dataDir)) Directory.Delete(_dataDir, recursive: true);
    }

    [IterationSetup]
    public void Pay()
    {
        using (_runtime.Enter()) EconomyMenu.instance!.AddGold(40, _origin, null);
        _runtime.Step(1f / 60f);
    }

    /// <summary>A frame of the full room with the coins flying.</summary>
    [Benchmark(OperationsPerInvoke = Frames)]
    [InvocationCount(1)]
    public void StepFullRoomWithCoins()
    {
        for (int i = 0; i < Frames; i++) _runtime.Step(1f / 60f);
    }
}
