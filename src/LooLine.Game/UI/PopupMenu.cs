using System.Numerics;
using LooLine.Engine.Scene;
using LooLine.Engine.Tweening;
using LooLine.Engine.UI;
using LooLine.Game.Content.Art;

namespace LooLine.Game.UI;

/// <summary>
/// A menu that pops up over the screen with one shared look: its dark backdrop fades in while
/// its panel scales in with an overshoot; on leaving, the backdrop fades out fast and the panel
/// shrinks away, and only then does the follow-up run. While it leaves, its buttons are dead,
/// so a second press cannot close it twice.
/// </summary>
public abstract class PopupMenu : UIMenu
{
    /// <summary>The backdrop's alpha once it is in.</summary>
    public const float BackdropAlpha = 0.85f;

    /// <summary>Seconds of the backdrop fading in.</summary>
    public const float BackdropInSeconds = 0.25f;

    /// <summary>Seconds of the panel scaling in.</summary>
    public const float PanelInSeconds = 0.5f;

    /// <summary>Seconds of the backdrop fading out.</summary>
    public const float BackdropOutSeconds = 0.1f;

    /// <summary>Seconds of the panel scaling out.</summary>
    public const float PanelOutSeconds = 0.25f;

    private static readonly Vector3 s_hidden = new(0f, 0f, 1f);
    private Action? _then;
    private readonly Action _closed;

    /// <summary>The panel that scales.</summary>
    public Transform? popup;

    /// <summary>The backdrop that fades.</summary>
    public Image? bg;

    /// <summary>The group that gates the menu's buttons while it leaves.</summary>
    public CanvasGroup? group;

    /// <summary>A popup whose close runs its follow-up once the panel is gone.</summary>
    protected PopupMenu() => _closed = Closed;

    /// <summary>True from the start of the leaving animation until its follow-up has run.</summary>
    public bool IsClosing { get; private set; }

    /// <summary>Plays the appearing animation from the hidden state.</summary>
    protected void PlayOpen()
    {
        Stop();
        IsClosing = false;
        _then = null;
        if (group != null) group.Interactable = true;
        if (bg != null)
        {
            bg.Color = Palette.Ink.WithAlpha(0f);
            bg.FadeTo(BackdropAlpha, BackdropInSeconds).SetEase(Ease.Linear);
        }
        if (popup != null)
        {
            popup.LocalScale = s_hidden;
            popup.ScaleTo(Vector3.One, PanelInSeconds).SetEase(Ease.OutBack).SetRecyclable();
        }
    }

    /// <summary>
    /// Plays the leaving animation, then runs <paramref name="then"/>; false (and nothing done)
    /// when the menu is already leaving.
    /// </summary>
    protected bool PlayClose(Action then)
    {
        if (IsClosing) return false;
        Stop();
        IsClosing = true;
        _then = then;
        if (group != null) group.Interactable = false;
        bg?.FadeTo(0f, BackdropOutSeconds).SetEase(Ease.Linear);
        if (popup == null) Closed();
        else popup.ScaleTo(s_hidden, PanelOutSeconds).SetEase(Ease.InBack).OnComplete(_closed).SetRecyclable();
        return true;
    }

    private void Closed()
    {
        var then = _then;
        _then = null;
        IsClosing = false;
        then?.Invoke();
    }

    private void Stop()
    {
        var tweens = Runtime.Tweens;
        if (popup != null) tweens.Kill(popup);
        if (bg != null) tweens.Kill(bg);
    }

    /// <summary>
    /// The common frame of a popup's template: a detached root named <paramref name="name"/> with the
    /// group, the full-screen backdrop (which takes every press, so nothing behind reacts) and the
    /// scaling holder of a paper panel of <paramref name="size"/>, wired into <paramref name="menu"/>.
    /// Add the menu to the root once its own parts are wired.
    /// </summary>
    public static SceneObject Frame(string name, Vector2 size, PopupMenu menu, out SceneObject panel)
    {
        ArgumentNullException.ThrowIfNull(menu);
        var root = UiKit.Stretched(name, null);
        menu.group = root.AddComponent<CanvasGroup>();
        menu.bg = UiKit.Shade("Bg", root, 0f).GetComponent<Image>();
        var popup = UiKit.Box("Popup", root, size);
        menu.popup = popup.Transform;
        panel = UiKit.Panel("Panel", popup, size, Palette.Paper);
        return root;
    }

    /// <summary>The back key leaves the way the menu's own close button does.</summary>
    public override void Back() => Hide();
}
