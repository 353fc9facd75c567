using LooLine.Engine.Rendering;
using LooLine.Engine.Scene;
using LooLine.Engine.Tweening;
using LooLine.Game.Happy;

namespace LooLine.Game.Qelt;

/// <summary>The tutorial hand: fades in and traces a hint line from walker to item, over and over.</summary>
public sealed class HandTut : Component
{
    /// <summary>Seconds of one trace.</summary>
    public const float TraceSeconds = 2f;

    /// <summary>Seconds of the fade in at the start of each trace.</summary>
    public const float FadeSeconds = 0.5f;

    private Action? _restartFade;

    /// <summary>Fade curve kept for level data.</summary>
    public AnimationCurve? alphaAC;

    /// <summary>Its sprite, taken on first use.</summary>
    public SpriteRenderer? sr;

    /// <summary>Its colour; the fade drives the opacity.</summary>
    public Color srColor = new(1f, 1f, 1f, 1f);

    /// <summary>The hint it traces.</summary>
    public Hint? hint { get; private set; }

    /// <summary>Shows the hand tracing <paramref name="target"/> until it is switched off.</summary>
    public void Play(Hint target)
    {
        hint = target;
        Transform.Position = target.Transform.Position;
        var positions = target.GetPositions();
        SceneObject.SetActive(true);
        sr ??= SceneObject.GetComponentInChildren<SpriteRenderer>(includeInactive: true);
        _restartFade ??= FadeIn;
        FadeIn();
        Transform.PathTo(positions, TraceSeconds)
            .SetEase(Ease.InOutCubic)
            .SetLoops(-1, LoopType.Restart)
            .OnStepComplete(_restartFade);
    }

    private void FadeIn()
    {
        if (sr == null) return;
        sr.Color = srColor.WithAlpha(0f);
        sr.FadeTo(1f, FadeSeconds).SetEase(Ease.InQuart);
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        Runtime.Tweens.Kill(Transform);
        hint = null;
    }
}
