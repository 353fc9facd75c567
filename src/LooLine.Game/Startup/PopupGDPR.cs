using LooLine.Engine.Scene;
using LooLine.Engine.UI;

namespace LooLine.Game.Startup;

/// <summary>
/// The app's own two-button consent popup. It asks only while "IronSource_Consent" is absent,
/// and the loading sequence stores that key before anything could open the popup, so it never shows.
/// </summary>
public sealed class PopupGDPR : Component
{
    /// <summary>Agree: stores 1.</summary>
    public Button? btnAgree;

    /// <summary>Disagree: stores 2.</summary>
    public Button? btnNoAgree;

    private LoadingManager? _loading;

    /// <summary>Goes straight on when the answer is stored; otherwise shows the popup and waits for a button.</summary>
    public void SetUp(LoadingManager loadingManager)
    {
        ArgumentNullException.ThrowIfNull(loadingManager);
        if (Runtime.Prefs.HasKey(LoadingManager.SecondMediationConsentKey))
        {
            loadingManager.IS_GDPRDone();
            return;
        }
        _loading = loadingManager;
        SceneObject.SetActive(true);
        btnAgree?.OnClick.Add(OnClickAgree);
        btnNoAgree?.OnClick.Add(OnClikNoAgree);
    }

    /// <summary>Agree.</summary>
    public void OnClickAgree() => Answer(1);

    /// <summary>Disagree.</summary>
    public void OnClikNoAgree() => Answer(2);

    private void Answer(int value)
    {
        Runtime.Prefs.SetInt(LoadingManager.SecondMediationConsentKey, value);
        SceneObject.SetActive(false);
        var loading = _loading;
        _loading = null;
        loading?.IS_GDPRDone();
    }
}
