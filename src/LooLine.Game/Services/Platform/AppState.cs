namespace LooLine.Game.Services.Platform;

/// <summary>Whether the game is in front of the player.</summary>
public enum AppState
{
    /// <summary>The window is shown.</summary>
    Foreground,

    /// <summary>The window is minimised.</summary>
    Background,
}
