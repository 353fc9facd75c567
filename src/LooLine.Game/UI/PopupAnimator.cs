using System.Numerics;
using LooLine.Engine.Scene;
using LooLine.Engine.Tweening;
using LooLine.Engine.UI;

namespace LooLine.Game.UI;

/// <summary>
/// The popup's animation state: one flag, "show". Raising it pops the panel in (scale from
/// <see cref="HiddenScale"/> with an overshoot, the group fading in); lowering it shrinks and
/// fades the panel out, then tells the popup to switch off. It runs on real time, so it works
/// while the game is paused.
/// </summary>
public sealed class PopupAnimator : Component
{
    /// <summary>Seconds of the show animation.</summary>
    public const float ShowSeconds = 0.25f;

    /// <summary>Seconds of the hide animation.</summary>
    public const float HideSeconds = 0.2f;

    /// <summary>The panel's scale while hidden.</summary>
    public const float HiddenScale = 0.8f;

    private bool _showing;

    /// <summary>The part that scales (the popup's panel); null scales nothing.</summary>
    public Transform? panel;

    /// <summary>The group that fades; null fades nothing.</summary>
    public CanvasGroup? group;

    /// <summary>The "show" flag: setting it plays the show or the hide animation.</summary>
    public bool Showing
    {
        get => _showing;
        set
        {
            _showing = value;
            if (value) PlayShow();
            else PlayHide();
        }
    }

    /// <summary>Switching the popup on plays its show animation, as an animation state starts over on enable.</summary>
    protected override void OnEnabled() => Showing = true;

    private void PlayShow()
    {
        Stop();
        if (panel != null)
        {
            panel.LocalScale = new Vector3(HiddenScale, HiddenScale, 1f);
            panel.ScaleTo(Vector3.One, ShowSeconds).SetEase(Ease.OutBack).SetUpdate(true);
        }
        if (group != null)
        {
            group.Alpha = 0f;
            group.FadeTo(1f, ShowSeconds).SetUpdate(true);
        }
    }

    private void PlayHide()
    {
        Stop();
        panel?.ScaleTo(new Vector3(HiddenScale, HiddenScale, 1f), HideSeconds).SetEase(Ease.InBack).SetUpdate(true);
        group?.FadeTo(0f, HideSeconds).SetUpdate(true);
        // The end of the hide animation switches the popup off, as an animation event would.
        Runtime.Tweens.DelayedCall(HideSeconds, EndHide, unscaledTime: true).SetTarget(this);
    }

    private void EndHide()
    {
        if (!_showing) GetComponent<Popup>()?.fullyHide();
    }

    private void Stop()
    {
        var tweens = Runtime.Tweens;
        tweens.Kill(this);
        if (panel != null) tweens.Kill(panel);
        if (group != null) tweens.Kill(group);
    }
}
