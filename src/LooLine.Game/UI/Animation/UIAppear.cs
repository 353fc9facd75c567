using System.Collections;
using System.Numerics;
using LooLine.Engine.Routines;
using LooLine.Engine.Scene;
using LooLine.Engine.UI;

namespace LooLine.Game.UI;

/// <summary>
/// The show and close animation of a menu panel or another interface object: its entrance
/// animations from their hidden states, the group's alpha rising with them. Everything runs on
/// real time, so it plays while the game is paused.
/// </summary>
public sealed class UIAppear : Component
{
    /// <summary>Seconds before the entrance starts.</summary>
    public float appearDelay;

    /// <summary>Seconds of the entrance.</summary>
    public float duration = 0.5f;

    /// <summary>Seconds of the closing.</summary>
    public float closeDuration;

    /// <summary>The alpha rises over the first half of the entrance (and falls over the closing) instead of jumping.</summary>
    public bool fading;

    /// <summary>The entrance plays each time the object is switched on.</summary>
    public bool playOnEnable = true;

    /// <summary>The entrance animations.</summary>
    public AppearAnim[] anims = Array.Empty<AppearAnim>();

    /// <summary>The group whose alpha follows the animation; null animates no alpha.</summary>
    public CanvasGroup? canvasGroup;

    /// <summary>Raised when the entrance tweens start.</summary>
    public Action? onStartEvt;

    /// <summary>Raised when the entrance has ended.</summary>
    public Action? onFinishEvt;

    /// <summary>The object's resting local position.</summary>
    public Vector3 originPos;

    private float _alpha;

    /// <inheritdoc />
    protected override void OnCreated() => originPos = Transform.LocalPosition;

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        if (playOnEnable) Appear(null, 0f);
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        StopAllRoutines();
        StopAnims();
    }

    /// <summary>Switches the object on if needed and plays the entrance; <paramref name="appearedCallback"/> runs <paramref name="appearedCallbackDelay"/> s after it.</summary>
    public void Appear(Action? appearedCallback, float appearedCallbackDelay)
    {
        if (!SceneObject.ActiveInHierarchy) SceneObject.SetActive(true);
        if (!SceneObject.ActiveInHierarchy) return;
        // Switching on may have started an entrance already; this one replaces it.
        StopAllRoutines();
        StartRoutine(Appearing(appearedCallback, appearedCallbackDelay));
    }

    /// <summary>Plays the closing after <paramref name="delay"/> s; switches the object off when <paramref name="disable"/>, then runs <paramref name="onClosedCallback"/>.</summary>
    public void Close(Action? onClosedCallback, bool disable, float delay)
    {
        if (!SceneObject.ActiveInHierarchy) return;
        StopAllRoutines();
        StartRoutine(Closing(onClosedCallback, disable, delay));
    }

    /// <summary>The closing for a button: no callback, no delay.</summary>
    public void _Close(bool disable) => Close(null, disable, 0f);

    /// <summary>Replaces the entrance animations.</summary>
    public void SetAnims(AppearAnim[] anims) => this.anims = anims ?? Array.Empty<AppearAnim>();

    /// <summary>Moves the resting position to (x, y, 0).</summary>
    public void ChangePos(Vector3 localPos) => originPos = new Vector3(localPos.X, localPos.Y, 0f);

    private IEnumerator Appearing(Action? callback, float callbackDelay)
    {
        SetAlpha(0f);
        for (int i = 0; i < anims.Length; i++) anims[i].Prepare(Transform);
        if (appearDelay > 0f) yield return Wait.RealSeconds(appearDelay);
        onStartEvt?.Invoke();
        for (int i = 0; i < anims.Length; i++) anims[i].Enter(Transform, duration, Vector3.One, Vector3.Zero, originPos);
        if (!fading) SetAlpha(1f);
        var clock = Runtime.Time;
        for (float t = 0f; t < duration;)
        {
            yield return null;
            float dt = clock.UnscaledDeltaTime;
            t += dt;
            // Twice the rate: the alpha is full half-way through the entrance.
            SetAlpha(MoveTowards(_alpha, 1f, 2f / duration * dt));
        }
        SetAlpha(1f);
        onFinishEvt?.Invoke();
        if (callbackDelay > 0f) yield return Wait.RealSeconds(callbackDelay);
        callback?.Invoke();
    }

    private IEnumerator Closing(Action? callback, bool disable, float delay)
    {
        if (delay > 0f) yield return Wait.RealSeconds(delay);
        for (int i = 0; i < anims.Length; i++) anims[i].Leave(Transform, closeDuration, originPos);
        if (fading)
        {
            float a = canvasGroup?.Alpha ?? _alpha;
            var clock = Runtime.Time;
            for (float t = 0f; t < closeDuration;)
            {
                yield return null;
                float dt = clock.UnscaledDeltaTime;
                t += dt;
                a = MoveTowards(a, 0f, 1f / closeDuration * dt);
                SetAlpha(a);
            }
        }
        SetAlpha(0f);
        if (disable) SceneObject.SetActive(false);
        callback?.Invoke();
    }

    private void SetAlpha(float a)
    {
        _alpha = a;
        if (canvasGroup != null) canvasGroup.Alpha = a;
    }

    private void StopAnims()
    {
        for (int i = 0; i < anims.Length; i++) anims[i].Stop();
    }

    internal static float MoveTowards(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.Sign(to - from) * step;
}
