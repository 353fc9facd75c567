using LooLine.Engine.Runtime;
using LooLine.Game.Content;
using LooLine.Game.Progress;
using LooLine.Game.UI;

namespace LooLine.Game.Core;

/// <summary>
/// Puts the whole game into a runtime, the same way for the window and for headless runs:
/// content, the player's profile, the play scene, then the first level. Play starts at the
/// profile's current level (or the one asked for), a won level leads to the next and a lost
/// one is played again.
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
    /// Starts play in a built game: the level flow, then the first level (<paramref name="level"/>
    /// when given); call with the runtime current.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="level"/> is past the last level; nothing was loaded or stored.</exception>
    public static GameManager Play(GameManager game, int? level = null)
    {
        ArgumentNullException.ThrowIfNull(game);
        var profile = UserConfig.Instance;
        if (level > game.MAX_LEVEL) throw new ArgumentOutOfRangeException(nameof(level), level, $"The game has {game.MAX_LEVEL} levels.");
        // A level asked for is played this run only: the field skips the best-level rule, and the current level is never stored.
        if (level is int n) profile.curLevel = n;
        game.LevelEnded += won => ContinueAfter(game, won);
        ReplayLastWhenFinished(game);
        if (profile.curLevel <= game.MAX_LEVEL) game.LoadLevel();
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

    // The next level loads behind the fade, like every change of screen.
    private static void ContinueAfter(GameManager game, bool won) => FadeMenu.Instance.Fade(() =>
    {
        // Only a win moves the current level, so only a win can finish the track.
        if (won) ReplayLastWhenFinished(game);
        game.LoadLevel();
    });

    // A finished track (current level past the last) plays its last level again; only the
    // current level moves, so the stored best level keeps marking the track as finished.
    private static void ReplayLastWhenFinished(GameManager game)
    {
        var profile = UserConfig.Instance;
        if (game.MAX_LEVEL > 0 && profile.curLevel > game.MAX_LEVEL) profile.curLevel = game.MAX_LEVEL;
        if (game.MAX_LEVEL_ROPE > 0 && profile.curLevelRopeRescue > game.MAX_LEVEL_ROPE) profile.curLevelRopeRescue = game.MAX_LEVEL_ROPE;
    }
}
