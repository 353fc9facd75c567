namespace LooLine.Game.Services.Consent;

/// <summary>A loaded consent form.</summary>
public interface IConsentForm
{
    /// <summary>Shows the form; <paramref name="dismissed"/> gets an error, or null when the player dealt with it.</summary>
    void Show(Action<string?> dismissed);
}
