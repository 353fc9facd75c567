using LooLine.Engine.Storage;
using LooLine.Game.Services.Analytics;

namespace LooLine.Game.Services.Consent;

/// <summary>
/// The player's answer to anonymous usage statistics, kept under a preference key of our own:
/// absent until the player answers, 1 allowed, 0 refused. The consent form records it here and the
/// settings menu may change it later; whoever keeps statistics asks <see cref="Allowed"/> each time.
/// </summary>
public sealed class UsageConsent(PreferenceStore prefs) : IUsageConsent
{
    /// <summary>The preference key of the answer.</summary>
    public const string Key = "UsageStatsConsent";

    /// <summary>Raised on the game's thread when the answer changes, with the new answer.</summary>
    public event Action<bool>? Changed;

    /// <summary>The player has answered.</summary>
    public bool HasAnswer => prefs.HasKey(Key);

    /// <summary>The player allowed statistics; false while unanswered.</summary>
    public bool Allowed => prefs.GetInt(Key, 0) == 1;

    /// <inheritdoc />
    public bool? UsageAllowed => HasAnswer ? Allowed : null;

    /// <summary>Records an answer.</summary>
    public void Answer(bool allowed)
    {
        bool changed = !HasAnswer || Allowed != allowed;
        prefs.SetInt(Key, allowed ? 1 : 0);
        if (changed) Changed?.Invoke(allowed);
    }
}
