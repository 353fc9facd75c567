using LooLine.Engine.Scene;
using LooLine.Game.Services.Consent;

namespace LooLine.Game.ORUK;

/// <summary>
/// The consent step: asks the consent service for the player's consent and shows its form,
/// once per run at most and never again after a form was dismissed without error. Errors never
/// block: they are logged and the step ends. The callback runs exactly once per <see cref="Check"/>.
/// </summary>
public sealed class CMP : Component
{
    /// <summary>Present once a consent form was shown and dismissed without error.</summary>
    public const string ConsentKey = "googleconsent";

    /// <summary>What runs when the consent step is over.</summary>
    public Action? consentCallback;

    /// <summary>Runs the consent step, then <paramref name="callback"/>.</summary>
    public void Check(Action? callback)
    {
        var prefs = Runtime.Prefs;
        if (prefs.HasKey(ConsentKey))
        {
            callback?.Invoke();
            return;
        }
        consentCallback = callback;
        var platform = Runtime.Globals.Get<IConsentPlatform>();
        if (platform == null)
        {
            Failed("no consent service is set up");
            return;
        }
        platform.RequestInfoUpdate(tagForUnderAgeOfConsent: false, error =>
        {
            if (error != null)
            {
                Failed(error);
                return;
            }
            platform.LoadForm((form, loadError) =>
            {
                if (form == null)
                {
                    Failed(loadError ?? "the consent form did not load");
                    return;
                }
                form.Show(dismissError =>
                {
                    if (dismissError == null) Runtime.Prefs.SetInt(ConsentKey, 1);
                    else Runtime.Log.Error($"Consent form: {dismissError}");
                    Done();
                });
            });
        });
    }

    private void Failed(string error)
    {
        Runtime.Log.Error($"Consent: {error}");
        Done();
    }

    private void Done()
    {
        var callback = consentCallback;
        consentCallback = null;
        callback?.Invoke();
    }
}
