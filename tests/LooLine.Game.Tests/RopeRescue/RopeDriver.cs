using System.Numerics;
using LooLine.Game.Sound;
using LooLine.Game.Content.Levels;
using LooLine.Game.Core;
using LooLine.Game.Progress;
using LooLine.Game.Rope;
using LooLine.Game.Tests.Draw;
using LooLine.Game.UI;
using RopeLevel = LooLine.Game.RopeRescue.LevelController;

namespace LooLine.Game.Tests.RopeRescue;

/// <summary>Plays rope levels through the game: loads them like the menus do and drags the rope's end with the pointer.</summary>
internal sealed class RopeDriver : IDisposable
{
    private int _fixtures;

    public RopeDriver(IClipSource? clips = null)
    {
        Play = new PlayDriver(shippedLevels: true, clips: clips);
        // As in the window: the mouse reaches the rope as finger -1.
        Play.Runtime.Input.UseMouseAsTouch = false;
        using (Play.Runtime.Enter())
        {
            Play.Game.mode = Mode.RopeRescue;
            Play.Game.LevelEnded += Outcomes.Add;
        }
    }

    public PlayDriver Play { get; }

    public GameManager Game => Play.Game;

    public List<bool> Outcomes { get; } = new();

    public RopeLevel Level => Game.currentRopeLevel ?? throw new InvalidOperationException("No rope level is loaded.");

    public RopeController Rope => Level.rope!;

    /// <summary>Loads rope level <paramref name="number"/> and lets it start.</summary>
    public RopeLevel Load(int number)
    {
        using (Play.Runtime.Enter())
        {
            // As the result menus' buttons do: the menu goes before the next level comes.
            var ui = UIManager.Instance;
            ui.GetMenu<UIMenu>(UIManager.pathWinMenu)?.SceneObject.SetActive(false);
            ui.GetMenu<UIMenu>(UIManager.pathLoseMenu)?.SceneObject.SetActive(false);
            UserConfig.Instance.curLevelRopeRescue = number;
            Game.LoadLevel();
        }
        Play.AdvanceFrames(2);
        return Level;
    }

    /// <summary>Loads a level built from <paramref name="def"/> under the next free number.</summary>
    public RopeLevel Load(RopeLevelDefinition def)
    {
        int n = 1000 + ++_fixtures;
        Play.Runtime.Assets.Register($"RopeRescue/Level{n}", () => RopeLevelBuilder.Build(def, $"Level{n}"), typeof(RopeLevel));
        return Load(n);
    }

    /// <summary>Presses where the rope's end is, drags it along <paramref name="path"/> at a finger's pace and lets go.</summary>
    public void Drag(IReadOnlyList<Vector2> path) => Drag(Play, path);

    /// <summary>The same on any game, the one behind the menus too.</summary>
    public static void Drag(PlayDriver play, IReadOnlyList<Vector2> path)
    {
        play.Pointer(path[0], down: true);
        for (int i = 1; i < path.Count; i++)
        {
            var from = path[i - 1];
            var to = path[i];
            int steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / PlayDriver.FingerStep));
            for (int s = 1; s <= steps; s++) play.Pointer(Vector2.Lerp(from, to, s / (float)steps), down: true);
        }
        // The end follows a frame behind the finger.
        play.Pointer(path[^1], down: true);
        play.Pointer(path[^1], down: false);
    }

    /// <summary>Runs frames until the level is decided; the outcome, or null after <paramref name="timeout"/> seconds.</summary>
    public bool? Outcome(float timeout = 10f) => Play.Until(() => Outcomes.Count > 0, timeout) ? Outcomes[0] : null;

    public static RopeLevelDefinition Read(int number)
    {
        var path = Path.Combine(LevelLibrary.FindAssetsRoot(), LevelLibrary.RopeFolder, $"Level{number}.json");
        return RopeLevelReader.Read(File.ReadAllText(path), $"RopeRescue/Level{number}.json");
    }

    public void Dispose() => Play.Dispose();
}
