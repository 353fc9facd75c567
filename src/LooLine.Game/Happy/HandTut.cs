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

    // The tween pass's own tolerance, so the fade ends on the frame a fade tween would.
    private const float EndTolerance = 1e-4f;

    private Action? _restartFade;
    private Action? _stepFade;
    private float _fadeSeconds;
    private bool _fadeRestarted;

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
        _stepFade ??= StepFade;
        FadeIn();
        _fadeRestarted = false;
        Transform.PathTo(positions, TraceSeconds)
            .SetEase(Ease.InOutCubic)
            .SetLoops(-1, LoopType.Restart)
            .OnStepComplete(_restartFade)
            .OnUpdate(_stepFade);
    }

    // Each trace starts transparent; the fade is stepped by the trace's own tween rather than a new
    // fade tween each time round, so a tutorial on screen allocates nothing.
    private void FadeIn()
    {
        _fadeSeconds = 0f;
        _fadeRestarted = true;
        if (sr != null) sr.Color = srColor.WithAlpha(0f);
    }

    // A fade started in a step's callback first moved in the next frame; so does this one.
    private void StepFade()
    {
        if (_fadeRestarted)
        {
            _fadeRestarted = false;
            return;
        }
        if (sr == null || _fadeSeconds >= FadeSeconds) return;
        _fadeSeconds += Runtime.Time.DeltaTime;
        float t = _fadeSeconds >= FadeSeconds - EndTolerance ? 1f : _fadeSeconds / FadeSeconds;
        sr.Color = sr.Color.WithAlpha(EaseFunctions.Evaluate(Ease.InQuart, t));
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        Runtime.Tweens.Kill(Transform);
        hint = null;
    }
}
