using LooLine.Game.Core;
using LooLine.Game.UI;

namespace LooLine.Game.Menus.Pet;

/// <summary>The one-time invitation into pet mode, once the best draw level has passed its lock.</summary>
public sealed class PetModPopup : ModeInvitationPopup
{
    /// <summary>The preference that remembers the invitation was shown.</summary>
    public const string CheckedPreference = "petmodchecked";

    /// <inheritdoc />
    protected override string CheckedKey => CheckedPreference;

    /// <inheritdoc />
    protected override int UnlockLevel => GameManager.petmodUnlock + 1;

    /// <summary>Plays the next pet level.</summary>
    public void _playPetMod() => Accept(() =>
    {
        var game = GameManager.Instance;
        game.ActivePetMode(true);
        game.LoadLevel();
    });
}
