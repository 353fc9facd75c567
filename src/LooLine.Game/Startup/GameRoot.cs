using LooLine.Engine.Scene;
using LooLine.Game.Core;

namespace LooLine.Game.Startup;

/// <summary>
/// The game root: inactive behind the loading screen, and switched on once loading is over.
/// Only then is the play scene built and the first level loaded, so the loading screen's first
/// frame costs nothing of the game's.
/// </summary>
public sealed class GameRoot : Component
{
    /// <summary>The draw level played first, for this run only; null plays the profile's.</summary>
    public int? firstLevel;

    /// <summary>The game, once the root has been switched on.</summary>
    public GameManager? Game { get; private set; }

    /// <summary>Raised once, when the game has been built and opened on the home screen or its first level.</summary>
    public event Action<GameManager>? Started;

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        if (Game != null) return;
        Game = GameBoot.Open(PlayScene.Build(Runtime.Scenes.Active), firstLevel);
        Started?.Invoke(Game);
    }
}
