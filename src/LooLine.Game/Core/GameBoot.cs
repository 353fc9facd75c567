using LooLine.Engine.Runtime;
using LooLine.Game.Content;
using LooLine.Game.Progress;
using LooLine.Game.UI;

namespace LooLine.Game.Core;

/// <summary>
/// Puts the whole game into a runtime, the same way for the window and for headless runs:
/// content, the player's profile, the play scene, then the home screen or the first level.
/// A won level opens the win menu, whose Next leads on; a lost one opens the lose menu.
/// </summary>
public static class GameBoot
{
    /// <summary>Boots the game, playing <paramref name="level"/> first when given; returns its manager.</summary>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="level"/> is past the last level; nothing was loaded or stored.</exception>
    public static GameManager Start(GameRuntime runtime, int? level = null)
    {
        using var scope = runtime.Enter();
        return Play(Build(runtime), level);
    }

    /// <summary>
    /// Opens a built game as a player meets it: on the home screen, or straight into level
    /// <paramref name="level"/> when one is asked for; call with the runtime current.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="level"/> is past the last level; nothing was loaded or stored.</exception>
    public static GameManager Open(GameManager game, int? level)
    {
        ArgumentNullException.ThrowIfNull(game);
        if (level != null) return Play(game, level);
        UIManager.Instance.ShowMainMenu();
        return game;
    }

    /// <summary>
    /// Starts play in a built game: the first level (<paramref name="level"/>
    /// when given); call with the runtime current.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="level"/> is past the last level; nothing was loaded or stored.</exception>
    public static GameManager Play(GameManager game, int? level = null)
    {
        ArgumentNullException.ThrowIfNull(game);
        var profile = UserConfig.Instance;
        if (level > game.MAX_LEVEL) throw new ArgumentOutOfRangeException(nameof(level), level, $"The game has {game.MAX_LEVEL} levels.");
        // A level asked for is played this run only: the field skips the best-level rule, and the current level is never stored.
        if (level is int n)
        {
            profile.curLevel = n;
            game.lookOffersOnLoad = false;
        }
        ReplayLastWhenFinished(game);
        if (profile.curLevel > game.MAX_LEVEL) return game;
        UIManager.Instance.ShowIngameMenu();
        game.LoadLevel();
        return game;
    }

    /// <summary>
    /// Content (levels from <paramref name="assetsRoot"/>, or the shipped ones), the profile and the
    /// play scene, with no level loaded yet; call with the runtime current.
    /// </summary>
    public static GameManager Build(GameRuntime runtime, string? assetsRoot = null)
    {
        GameContent.Register(runtime, assetsRoot);
        UserConfig.Instance.Init();
        return PlayScene.Build(runtime.Scenes.Active);
    }

    // A finished track (current level past the last) plays its last level again; only the
    // current level moves, so the stored best level keeps marking the track as finished.
    private static void ReplayLastWhenFinished(GameManager game)
    {
        var profile = UserConfig.Instance;
        if (game.MAX_LEVEL > 0 && profile.curLevel > game.MAX_LEVEL) profile.curLevel = game.MAX_LEVEL;
        if (game.MAX_LEVEL_ROPE > 0 && profile.curLevelRopeRescue > game.MAX_LEVEL_ROPE) profile.curLevelRopeRescue = game.MAX_LEVEL_ROPE;
    }
}
