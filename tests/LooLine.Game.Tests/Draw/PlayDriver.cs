using System.Numerics;
using LooLine.Engine.Runtime;
using LooLine.Game.Content.Levels;
using LooLine.Game.Core;
using LooLine.Game.Draw;
using LooLine.Game.Progress;
using LooLine.Game.Sound;
using LooLine.Game.UI;

namespace LooLine.Game.Tests.Draw;

/// <summary>Plays the game headless the way a player would: load, draw with the pointer, wait.</summary>
public sealed class PlayDriver : IDisposable
{
    /// <summary>One frame at the game's rate.</summary>
    public const float Frame = 1f / 60f;

    /// <summary>How far the finger moves per frame while drawing, in world units.</summary>
    public const float FingerStep = 0.08f;

    private readonly string _dataDir;
    private int _fixtures;

    /// <param name="seed">Seed of the runtime's random numbers.</param>
    /// <param name="shippedLevels">Registers the level files under assets/; otherwise the level folders
    /// start empty, so a test can register its own fixture as any level number.</param>
    /// <param name="clips">Where the sound manager takes its clips from; without one the game is silent.</param>
    /// <param name="beforeGame">Runs in the runtime before the game is built, to add what start-up would (the advert facade).</param>
    /// <param name="lookOffers">Draw loads may open the toilet and door offers; off, they stay out of the way of tests about other things.</param>
    /// <param name="dataFolder">Plays on the saves of an earlier game, as a restart does; a new empty folder without it.</param>
    public PlayDriver(int seed = 1, bool shippedLevels = false, IClipSource? clips = null, Action<GameRuntime>? beforeGame = null, bool lookOffers = false,
        string? dataFolder = null)
    {
        _dataDir = dataFolder ?? Path.Combine(Path.GetTempPath(), "looline-tests", Guid.NewGuid().ToString("N"));
        Runtime = new GameRuntime(new GameRuntimeOptions { DataFolder = _dataDir, Seed = seed });
        if (clips != null) Runtime.Globals.Set(clips);
        using (Runtime.Enter())
        {
            beforeGame?.Invoke(Runtime);
            Game = GameBoot.Build(Runtime, shippedLevels ? null : _dataDir);
            Game.lookOffersOnLoad = lookOffers;
        }
        AdvanceFrames(1);
    }

    public GameRuntime Runtime { get; }

    /// <summary>Where this game keeps its saves, for a second game to open after it.</summary>
    public string DataFolder => _dataDir;

    public GameManager Game { get; }

    public LevelController Level => Game.currentLevel ?? throw new InvalidOperationException("No level is loaded.");

    /// <summary>Outcomes of the levels decided and removed so far.</summary>
    public List<bool> Outcomes { get; } = new();

    /// <summary>Loads a draw level by number (or the bonus or pet one when the mode says so).</summary>
    public LevelController Load(int number)
    {
        using (Runtime.Enter()) UserConfig.Instance.CurLevel = number;
        return LoadSelected();
    }

    /// <summary>Loads a level built from <paramref name="def"/> as the next draw level of the empty folder.</summary>
    public LevelController Load(LevelDefinition def)
    {
        int n = ++_fixtures;
        Runtime.Assets.Register($"Level/Level{n}", () => LevelBuilder.Build(def, $"Level{n}"), typeof(LevelController));
        return Load(n);
    }

    /// <summary>Switches pet mode on and loads a level built from <paramref name="def"/> as the current pet level.</summary>
    public LevelController LoadPet(LevelDefinition def)
    {
        int n = Game.petModData.currentLevelId + 1;
        Runtime.Assets.Register($"LevelPet/Level{n}", () => LevelBuilder.Build(def, $"Pet{n}", "LevelPet"), typeof(LevelController));
        Game.ActivePetMode(true);
        return LoadSelected();
    }

    private LevelController LoadSelected()
    {
        using (Runtime.Enter())
        {
            Game.LevelEnded -= Outcomes.Add;
            Game.LevelEnded += Outcomes.Add;
            // Moving on from a won level leaves its win menu, as its Next does.
            UIManager.Instance.GetMenu<UIMenu>(UIManager.pathWinMenu)?.Hide();
            Game.LoadLevel();
        }
        AdvanceFrames(1);
        return Level;
    }

    /// <summary>Bytes this thread allocated inside the runtime's frames so far; the driver's own work is left out.</summary>
    public long AllocatedInFrames { get; private set; }

    public void AdvanceFrames(int frames)
    {
        for (int i = 0; i < frames; i++) Step();
    }

    private void Step()
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        Runtime.Step(Frame);
        AllocatedInFrames += GC.GetAllocatedBytesForCurrentThread() - before;
    }

    public void AdvanceSeconds(float seconds) => AdvanceFrames((int)MathF.Ceiling(seconds / Frame - 1e-3f));

    /// <summary>Steps until <paramref name="condition"/> holds; false when <paramref name="timeout"/> seconds pass first.</summary>
    public bool Until(Func<bool> condition, float timeout = 10f)
    {
        int frames = (int)(timeout / Frame);
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Presses at the first point, drags through the others a little each frame, releases at the last.</summary>
    public void Draw(params Vector2[] points)
    {
        Pointer(points[0], down: true);
        for (int i = 1; i < points.Length; i++)
        {
            var from = points[i - 1];
            var to = points[i];
            int steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / FingerStep));
            for (int s = 1; s <= steps; s++) Pointer(Vector2.Lerp(from, to, s / (float)steps), down: true);
        }
        Pointer(points[^1], down: false);
    }

    /// <summary>Draws every stroke of the level's hint, in character order.</summary>
    public void DrawHint(LevelDefinition def)
    {
        foreach (var stroke in def.Hint) Draw(stroke);
    }

    /// <summary>Puts the pointer at a world point for one frame.</summary>
    public void Pointer(Vector2 world, bool down)
    {
        var screen = Runtime.Rendering.MainCamera.WorldToScreen(world);
        Runtime.Input.SetPointer(screen, down);
        Step();
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(_dataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
