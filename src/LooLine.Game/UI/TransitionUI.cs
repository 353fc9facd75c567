using LooLine.Engine.Rendering;
using LooLine.Engine.Scene;
using LooLine.Engine.Tweening;
using LooLine.Engine.UI;

namespace LooLine.Game.UI;

/// <summary>The full-screen image of the screen fade: white, its alpha tweened in and out.</summary>
public sealed class TransitionUI : Component
{
    /// <summary>Seconds of each half of the fade.</summary>
    public const float FadeSeconds = 0.5f;

    private Tween? _fadeOut;

    /// <summary>The full-screen image.</summary>
    public Image? fadeImg;

    /// <summary>The event of the last fade-in, until the fade-out.</summary>
    public Action? evt;

    /// <summary>Sets the image white and clear, makes it opaque in half a second, then raises <paramref name="e"/>.</summary>
    public void FadeIn(Action? e)
    {
        evt = e;
        if (fadeImg == null)
        {
            e?.Invoke();
            return;
        }
        _fadeOut?.Kill();
        fadeImg.Color = Color.White.WithAlpha(0f);
        // Each fade-in raises its own event, so a second fade under way cannot take the first one's.
        fadeImg.FadeTo(1f, FadeSeconds).OnComplete(() => e?.Invoke());
    }

    /// <summary>Makes the image clear again in half a second; forgets the event.</summary>
    public void FadeOut()
    {
        evt = null;
        _fadeOut?.Kill();
        _fadeOut = fadeImg?.FadeTo(0f, FadeSeconds);
    }

    /// <summary>Raises the kept event, for an animation that ends the fade-in itself.</summary>
    public void EndFadeIn() => evt?.Invoke();
}
