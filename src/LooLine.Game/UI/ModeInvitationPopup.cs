using LooLine.Game.Progress;

namespace LooLine.Game.UI;

/// <summary>
/// A popup inviting the player into another mode, shown once per installation: the first time it
/// is checked with the best draw level high enough. Declining runs the caller's follow-up once.
/// </summary>
public abstract class ModeInvitationPopup : UIMenu
{
    private Action? _onReject;

    /// <summary>A panel that simply switches off when it hides.</summary>
    protected ModeInvitationPopup() => isPopup = false;

    /// <summary>The preference that remembers the invitation was shown.</summary>
    protected abstract string CheckedKey { get; }

    /// <summary>The lowest best draw level at which the invitation shows.</summary>
    protected abstract int UnlockLevel { get; }

    /// <summary>The invitation has been shown on this installation.</summary>
    protected bool Checked
    {
        get => Runtime.Prefs.HasKey(CheckedKey);
        set
        {
            if (value) Runtime.Prefs.SetInt(CheckedKey, 1);
            else Runtime.Prefs.DeleteKey(CheckedKey);
        }
    }

    /// <summary>Shows the invitation when it is due and returns whether it did; <paramref name="onReject"/> runs if the player declines.</summary>
    public bool Check(Action? onReject)
    {
        if (Checked || UserConfig.Instance.bestLevel < UnlockLevel) return false;
        _onReject = onReject;
        Show();
        Checked = true;
        return true;
    }

    /// <summary>Declines: the caller's follow-up runs once, then the popup goes.</summary>
    public void _reject()
    {
        var then = _onReject;
        _onReject = null;
        then?.Invoke();
        Hide();
    }

    /// <summary>Accepts: behind the fade, the mode starts and the popup goes.</summary>
    protected void Accept(Action enterMode) => FadeMenu.Instance.Fade(() =>
    {
        enterMode();
        UIManager.Instance.ShowIngameMenu();
        Hide();
    });
}
