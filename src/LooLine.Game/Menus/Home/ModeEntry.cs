using LooLine.Engine.Scene;

namespace LooLine.Game.Menus.Home;

/// <summary>
/// A mode's entry on the home screen: open from a best level on, with a lock badge while it is
/// closed, a highlight once open, and a notice shown for two seconds when a closed entry is pressed
/// (a second press restarts the two seconds).
/// </summary>
public sealed class ModeEntry
{
    /// <summary>Seconds a notice stays up.</summary>
    public const float NoticeSeconds = 2f;

    private float _hideAt = float.NaN;

    /// <param name="openFrom">The lowest best level at which the entry is open.</param>
    public ModeEntry(int openFrom) => OpenFrom = openFrom;

    /// <summary>The lowest best level at which the entry is open.</summary>
    public int OpenFrom { get; }

    /// <summary>The lock badge.</summary>
    public SceneObject? lockObj;

    /// <summary>The highlight of an open entry.</summary>
    public SceneObject? effect;

    /// <summary>The notice telling the entry is still locked.</summary>
    public SceneObject? notice;

    /// <summary>True when <paramref name="bestLevel"/> opens the entry.</summary>
    public bool IsOpen(int bestLevel) => bestLevel >= OpenFrom;

    /// <summary>Shows the lock or the highlight for <paramref name="bestLevel"/>.</summary>
    public void Refresh(int bestLevel)
    {
        bool open = IsOpen(bestLevel);
        lockObj?.SetActive(!open);
        effect?.SetActive(open);
    }

    /// <summary>Drops a pending hide of the notice.</summary>
    public void CancelHide() => _hideAt = float.NaN;

    /// <summary>Shows the notice until <see cref="NoticeSeconds"/> after <paramref name="now"/>.</summary>
    public void ShowNotice(float now)
    {
        notice?.SetActive(true);
        _hideAt = now + NoticeSeconds;
    }

    /// <summary>Hides the notice once its time is up.</summary>
    public void Tick(float now)
    {
        if (!(now >= _hideAt)) return;
        _hideAt = float.NaN;
        notice?.SetActive(false);
    }
}
