using LooLine.Game.Core;
using LooLine.Game.UI;

namespace LooLine.Game.Qelt;

/// <summary>The one-time invitation into the happy puzzles, once the best draw level has passed its lock.</summary>
public sealed class HappyModePopup : ModeInvitationPopup
{
    /// <summary>The preference that remembers the invitation was shown.</summary>
    public const string CheckedPreference = "happymodchecked";

    /// <inheritdoc />
    protected override string CheckedKey => CheckedPreference;

    /// <inheritdoc />
    protected override int UnlockLevel => GameManager.happymodUnlock + 1;

    /// <summary>Plays the next regular puzzle.</summary>
    public void _playHappyMod() => Accept(() =>
    {
        var game = GameManager.Instance;
        game.mode = Mode.Happy;
        game.LoadHappyLevel(false);
    });
}
