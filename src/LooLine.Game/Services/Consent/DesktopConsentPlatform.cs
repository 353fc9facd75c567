using LooLine.Engine.Runtime;

namespace LooLine.Game.Services.Consent;

/// <summary>
/// The desktop consent service: nothing to look up remotely, so the information is always up to
/// date, and its form is our own <see cref="ConsentForm"/>, which records the answer in <see cref="UsageConsent"/>.
/// </summary>
public sealed class DesktopConsentPlatform(GameRuntime runtime, UsageConsent consent) : IConsentPlatform
{
    /// <inheritdoc />
    public void RequestInfoUpdate(bool tagForUnderAgeOfConsent, Action<string?> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        done(null);
    }

    /// <inheritdoc />
    public void LoadForm(Action<IConsentForm?, string?> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        done(new ConsentForm(runtime, consent), null);
    }
}
