using System.Collections;
using System.Numerics;
using LooLine.Engine.Rendering;
using LooLine.Engine.Routines;
using LooLine.Engine.Scene;
using LooLine.Engine.Tweening;

namespace LooLine.Game.UI;

/// <summary>
/// The entrance of a world object: after a wait (fixed or drawn at random) its animations play
/// from their hidden states to its resting place, angles and scale, its sprite fading in.
/// The wait and the animations run on real time.
/// </summary>
public sealed class ObjectAppear : Component
{
    /// <summary>Seconds before the entrance; with <see cref="randomDelay"/>, the most it waits.</summary>
    public float appearDelay;

    /// <summary>Draw the wait uniformly from 0 to <see cref="appearDelay"/>.</summary>
    public bool randomDelay;

    /// <summary>Seconds of every entrance tween.</summary>
    public float duration = 0.5f;

    /// <summary>Also fade the sprite in.</summary>
    public bool fading;

    /// <summary>Play the entrance whenever the object is switched on.</summary>
    public bool playOnAwake = true;

    /// <summary>The sprite that fades; taken from the object when none is set.</summary>
    public SpriteRenderer? sr;

    /// <summary>The entrance animations.</summary>
    public AppearAnim[] anims = Array.Empty<AppearAnim>();

    /// <summary>The final scale of a scale animation.</summary>
    public Vector3 scaleTarget = Vector3.One;

    /// <summary>Raised when the entrance tweens start.</summary>
    public Action? onStartEvt;

    /// <summary>Raised when the entrance has ended.</summary>
    public Action? onFinishEvt;

    /// <summary>The resting local position, taken when the component is created.</summary>
    public Vector3 originPos;

    /// <summary>The resting local angles, taken when the component is created.</summary>
    public Vector3 originAngles;

    /// <summary>The sprite's resting alpha, taken when the component is created.</summary>
    public float originAlpha = 1f;

    /// <summary>The running entrance, or null.</summary>
    public Routine? apr;

    /// <inheritdoc />
    protected override void OnCreated()
    {
        sr ??= GetComponent<SpriteRenderer>();
        originPos = Transform.LocalPosition;
        originAngles = Transform.LocalEulerAngles;
        if (sr != null) originAlpha = sr.Color.A;
    }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        if (playOnAwake) Appear(null, 0f);
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        StopAllRoutines();
        apr = null;
        for (int i = 0; i < anims.Length; i++) anims[i].Stop();
    }

    /// <summary>Switches the object on if needed and plays the entrance from the start; <paramref name="appearedCallback"/> runs <paramref name="appearedCallbackDelay"/> s after it.</summary>
    public void Appear(Action? appearedCallback, float appearedCallbackDelay)
    {
        if (!SceneObject.ActiveInHierarchy) SceneObject.SetActive(true);
        if (!SceneObject.ActiveInHierarchy) return;
        if (apr is { IsDone: false })
        {
            // A restart begins from the prepared state, not from wherever the last entrance had got to.
            StopRoutine(apr);
            Transform.LocalPosition = originPos;
        }
        float wait = randomDelay ? Runtime.Random.Range(0f, appearDelay) : appearDelay;
        apr = StartRoutine(Entrance(wait, appearedCallback, appearedCallbackDelay));
    }

    /// <summary>Replaces the entrance animations.</summary>
    public void SetAnims(AppearAnim[] anims) => this.anims = anims ?? Array.Empty<AppearAnim>();

    /// <summary>Moves the resting position to (x, y, 0).</summary>
    public void ChangePos(Vector3 localPos) => originPos = new Vector3(localPos.X, localPos.Y, 0f);

    private IEnumerator Entrance(float wait, Action? callback, float callbackDelay)
    {
        if (fading && sr != null) sr.Color = sr.Color.WithAlpha(0f);
        for (int i = 0; i < anims.Length; i++) anims[i].Prepare(Transform);
        if (wait > 0f) yield return Wait.RealSeconds(wait);
        onStartEvt?.Invoke();
        if (fading && sr != null) sr.FadeTo(originAlpha, duration).SetEase(Ease.InQuad);
        for (int i = 0; i < anims.Length; i++) anims[i].Enter(Transform, duration, scaleTarget, originAngles, originPos);
        yield return Wait.RealSeconds(duration);
        onFinishEvt?.Invoke();
        if (callbackDelay > 0f) yield return Wait.RealSeconds(callbackDelay);
        callback?.Invoke();
    }
}
