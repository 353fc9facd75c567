namespace LooLine.Game.Services.Consent;

/// <summary>
/// The consent service: it updates what it knows about the player's consent, and loads and shows
/// its consent form. Every callback arrives on the game's thread, once; an error is a text, null is none.
/// </summary>
public interface IConsentPlatform
{
    /// <summary>Updates the consent information; <paramref name="done"/> gets an error or null.</summary>
    void RequestInfoUpdate(bool tagForUnderAgeOfConsent, Action<string?> done);

    /// <summary>Loads the form; <paramref name="done"/> gets the form, or null and an error.</summary>
    void LoadForm(Action<IConsentForm?, string?> done);
}
