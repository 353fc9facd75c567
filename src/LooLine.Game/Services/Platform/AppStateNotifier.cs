namespace LooLine.Game.Services.Platform;

/// <summary>
/// Tells the game when it goes to the background and comes back. On the desktop that is the
/// window being minimised and restored; losing the focus to another window is not leaving.
/// The host reports the window's state once a frame on the game's thread; a change is announced once.
/// </summary>
public sealed class AppStateNotifier
{
    /// <summary>The state reported last.</summary>
    public AppState State { get; private set; } = AppState.Foreground;

    /// <summary>Raised on the game's thread when the state changes, with the new state.</summary>
    public event Action<AppState>? AppStateChanged;

    /// <summary>The host's report of the window: minimised or not.</summary>
    public void SetMinimised(bool minimised)
    {
        var state = minimised ? AppState.Background : AppState.Foreground;
        if (state == State) return;
        State = state;
        AppStateChanged?.Invoke(state);
    }
}
