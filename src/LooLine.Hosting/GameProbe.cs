using LooLine.Engine.Runtime;
using LooLine.Game.Core;
using LooLine.Game.Progress;
using LooLine.Game.Qelt;
using LooLine.Game.Services.Consent;
using LooLine.Game.Startup;
using LooLine.Game.UI;

namespace LooLine.Hosting;

/// <summary>Reads the running game for scenarios and run reports, from the loading screen on.</summary>
public sealed class GameProbe : IGameProbe
{
    private readonly GameRuntime _runtime;
    private readonly UserConfig _profile;
    private readonly LoadingManager? _loading;
    private GameManager? _game;
    private GamePlay? _puzzles;
    private bool? _lastOutcome;

    /// <summary>A probe of the game in <paramref name="runtime"/>, behind its loading screen or already built.</summary>
    public GameProbe(GameRuntime runtime)
    {
        _runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));
        // The profile of this game's runtime, whichever runtime is current when the probe is read.
        using (runtime.Enter()) _profile = UserConfig.Instance;
        _loading = runtime.Scenes.FindObjectOfType<LoadingManager>(includeInactive: true);
        var root = runtime.Scenes.FindObjectOfType<GameRoot>(includeInactive: true);
        if (root != null) root.Started += Watch;
        if (runtime.Globals.Get<GameManager>() is { } built) Watch(built);
    }

    /// <inheritdoc />
    public string Mode => _game?.mode.ToString() ?? "None";

    /// <inheritdoc />
    public bool PetModeOn => _game?.petModeOn ?? false;

    /// <inheritdoc />
    public string? LevelPath => HappyPuzzle is { } play ? PuzzlePath(play) : _game?.currentLevelPath;

    /// <inheritdoc />
    public LevelState LevelState
    {
        get
        {
            if (HappyPuzzle is { } play) return PuzzleState(play);
            var level = _game?.currentLevel;
            if (level == null) return _lastOutcome switch { true => LevelState.Won, false => LevelState.Lost, null => LevelState.None };
            if (level.IsWon) return LevelState.Won;
            if (level.IsLost) return LevelState.Lost;
            return level.IsWalking ? LevelState.Walking : LevelState.Drawing;
        }
    }

    /// <inheritdoc />
    public int CurLevel => _profile.curLevel;

    /// <inheritdoc />
    public int BestLevel => _profile.bestLevel;

    /// <inheritdoc />
    public int Coin => _profile.coin;

    /// <inheritdoc />
    public int ToiletGold => _game?.toiletGold ?? 0;

    /// <inheritdoc />
    // The kept name, not ToString, which boxes: a scripted wait reads this every frame.
    public string Startup => _loading == null ? "Game" : Enum.GetName(_loading.Phase)!;

    /// <inheritdoc />
    public bool ConsentFormOpen => _runtime.Ui.FindButton(ConsentForm.AllowButton) != null;

    // The puzzle controller while a happy puzzle is in the scene; the draw level's state otherwise.
    private GamePlay? HappyPuzzle => _game?.mode == LooLine.Game.Core.Mode.Happy && _puzzles?.playingLevel != null ? _puzzles : null;

    private static LevelState PuzzleState(GamePlay play)
    {
        var level = play.playingLevel!;
        if (level.winCase.caseScene?.ActiveSelf == true) return LevelState.Won;
        if (play.loseUI?.SceneObject.ActiveSelf == true) return LevelState.Lost;
        return level.isPlaying ? LevelState.Walking : LevelState.Drawing;
    }

    private static string? PuzzlePath(GamePlay play)
    {
        var list = play.isBonusLevel ? play.bonusLevelPrefabs : play.levelPrefabs;
        int i = play.playingLevelId;
        return i >= 0 && i < list.Length ? list[i].Path : null;
    }

    private void Watch(GameManager game)
    {
        if (_game == game) return;
        _game = game;
        _puzzles = _runtime.Scenes.FindObjectOfType<GamePlay>(includeInactive: true);
        game.LevelEnded += won => _lastOutcome = won;
    }

    /// <inheritdoc />
    public bool IsMenuOpen(string name)
    {
        using var scope = _runtime.Enter();
        return UIManager.InstanceOrNull?.IsMenuOpen(name) ?? false;
    }
}
