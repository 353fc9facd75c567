using System.Numerics;
using LooLine.Game.Content.Puzzles;
using LooLine.Game.Core;
using LooLine.Game.Happy;
using LooLine.Game.Qelt;
using LooLine.Game.Tests.Draw;

namespace LooLine.Game.Tests.Happy;

/// <summary>Plays happy puzzles headless: load one, draw with the pointer, watch the "EndGame" calls.</summary>
public sealed class PuzzleDriver : IDisposable
{
    private int _fixtures;
    private readonly bool _ownsPlay;

    /// <param name="clips">The sounds, for a test that listens; silent without.</param>
    public PuzzleDriver(bool shippedPuzzles = false, LooLine.Game.Sound.IClipSource? clips = null)
        : this(new PlayDriver(shippedLevels: shippedPuzzles, clips: clips), true)
    {
    }

    /// <summary>Plays puzzles in a game another fixture set up (and disposes of).</summary>
    public PuzzleDriver(PlayDriver play)
        : this(play, false)
    {
    }

    private PuzzleDriver(PlayDriver play, bool ownsPlay)
    {
        Play = play;
        _ownsPlay = ownsPlay;
        using (Play.Runtime.Enter())
        {
            Puzzle = GamePlay.instance ?? throw new InvalidOperationException("The play scene has no puzzle controller.");
            Play.Runtime.Events.StartListening(GameEvents.EndGame, () => EndGames.Add(Play.Runtime.Events.GetBool(GameEvents.EndGame)), (LooLine.Engine.Scene.Component?)null);
        }
    }

    public PlayDriver Play { get; }

    public GamePlay Puzzle { get; }

    public GameManager Game => Play.Game;

    public QeltData Progress => Game.happyModeData;

    /// <summary>The payloads of every "EndGame" emitted, in order.</summary>
    public List<bool> EndGames { get; } = new();

    public Level Level => Puzzle.playingLevel ?? throw new InvalidOperationException("No puzzle is playing.");

    /// <summary>Makes <paramref name="defs"/> the regular list (and <paramref name="bonus"/> the bonus list) and starts the current one.</summary>
    public Level Load(PuzzleDefinition def, params PuzzleDefinition[] more) => Load(new[] { def }.Concat(more).ToArray(), Array.Empty<PuzzleDefinition>());

    public Level Load(PuzzleDefinition[] regular, PuzzleDefinition[] bonus)
    {
        using (Play.Runtime.Enter())
        {
            Puzzle.levelPrefabs = regular.Select(d => Register(d, "Happy")).ToArray();
            Puzzle.bonusLevelPrefabs = bonus.Select(d => Register(d, "HappyBonus")).ToArray();
            Game.LoadHappyLevel(false);
        }
        Play.AdvanceFrames(1);
        return Level;
    }

    private LooLine.Engine.Assets.Template Register(PuzzleDefinition def, string folder)
    {
        int n = ++_fixtures;
        return Play.Runtime.Assets.Register($"Fixture/{folder}{n}", () => PuzzleBuilder.Build(def, $"Puzzle{n}", folder), typeof(Level));
    }

    /// <summary>Starts the shipped puzzle at <paramref name="index"/> of its list.</summary>
    public Level LoadShipped(bool bonus, int index)
    {
        using (Play.Runtime.Enter())
        {
            for (int i = 0; i < index; i++) Progress.FinnishCurrentLevel(bonus);
            Game.LoadHappyLevel(bonus);
        }
        Play.AdvanceFrames(1);
        return Level;
    }

    public void Draw(params Vector2[] points) => Play.Draw(points);

    public void DrawAll(IEnumerable<Vector2[]> strokes)
    {
        foreach (var s in strokes) Draw(s);
    }

    /// <summary>Steps until the puzzle is won (its outcome scene shows) or lost (an "EndGame" false); true for a win.</summary>
    public bool? Outcome(float timeout = 8f)
    {
        bool decided = Play.Until(() => Won || EndGames.Contains(false), timeout);
        return decided ? Won : null;
    }

    public bool Won => Puzzle.playingLevel?.winCase.caseScene?.ActiveSelf == true;

    public void Dispose()
    {
        if (_ownsPlay) Play.Dispose();
    }
}
