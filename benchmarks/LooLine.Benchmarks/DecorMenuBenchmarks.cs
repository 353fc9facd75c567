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
/// The decoration screen with the first room full (every decoration placed and breathing, the
/// hand pointer tapping) and ten coins of a payment flying to the counter: whole frames before
/// the first lands, and the frames in which all ten land. Each payment starts once the one before
/// has landed and counted.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class DecorMenuBenchmarks
{
    /// <summary>Frames measured: up to just before the first coin reaches the counter.</summary>
    public const int Frames = 30;

    /// <summary>Frames measured as the coins land: from just before the first lands to just after the last has.</summary>
    public const int LandingFrames = 36;

    // Long enough for the last coin to land and the counter to count up to the new balance.
    private const int SettleFrames = 120;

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
        // The decorations in, the coins' pool filled, the code optimised as in a game that has run a while.
        JitWarmup.Run(() =>
        {
            Pay();
            Step(2 * Frames);
        });
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _runtime.Dispose();
        if (Directory.Exists(_dataDir)) Directory.Delete(_dataDir, recursive: true);
    }

    /// <summary>A payment leaves the bonus button.</summary>
    [IterationSetup(Target = nameof(StepFullRoomWithCoins))]
    public void Pay()
    {
        Step(SettleFrames);
        using (_runtime.Enter()) EconomyMenu.instance!.AddGold(40, _origin, null);
        _runtime.Step(1f / 60f);
    }

    /// <summary>A payment's coins have flown until just before the first lands.</summary>
    [IterationSetup(Target = nameof(StepCoinsLanding))]
    public void PayAndFly()
    {
        Pay();
        Step(Frames);
    }

    /// <summary>A frame of the full room with the coins flying.</summary>
    [Benchmark(OperationsPerInvoke = Frames)]
    [InvocationCount(1)]
    public void StepFullRoomWithCoins() => Step(Frames);

    /// <summary>A frame of the full room while the coins land: the balance stored (a preference write) and the counter counting up.</summary>
    [Benchmark(OperationsPerInvoke = LandingFrames)]
    [InvocationCount(1)]
    public void StepCoinsLanding() => Step(LandingFrames);

    private void Step(int frames)
    {
        for (int i = 0; i < frames; i++) _runtime.Step(1f / 60f);
    }
}
