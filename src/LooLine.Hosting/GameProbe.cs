using LooLine.Game.Core;
using LooLine.Game.Progress;
using LooLine.Game.UI;

namespace LooLine.Hosting;

/// <summary>Reads the running game for scenarios and run reports.</summary>
public sealed class GameProbe : IGameProbe
{
    private readonly GameManager _game;
    private readonly UserConfig _profile;
    private bool? _lastOutcome;

    /// <summary>A probe of <paramref name="game"/>; it remembers the outcome of the level removed last, which is what it reports while no level is loaded.</summary>
    public GameProbe(GameManager game)
    {
        _game = game ?? throw new ArgumentNullException(nameof(game));
        // The profile of this game's runtime, whichever runtime is current when the probe is read.
        using (game.Runtime.Enter()) _profile = UserConfig.Instance;
        game.LevelEnded += won => _lastOutcome = won;
    }

    /// <inheritdoc />
    public string Mode => _game.mode.ToString();

    /// <inheritdoc />
    public bool PetModeOn => _game.petModeOn;

    /// <inheritdoc />
    public string? LevelPath => _game.currentLevelPath;

    /// <inheritdoc />
    public LevelState LevelState
    {
        get
        {
            var level = _game.currentLevel;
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
    public int ToiletGold => _game.toiletGold;

    /// <inheritdoc />
    public bool IsMenuOpen(string name)
    {
        using var scope = _game.Runtime.Enter();
        return UIManager.InstanceOrNull?.IsMenuOpen(name) ?? false;
    }
}
