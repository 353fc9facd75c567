using LooLine.Engine.Scene;

namespace LooLine.Engine.Tweening;

/// <summary>
/// A running change over time, advanced by <see cref="TweenEngine"/> once a frame. Settings chain
/// and return the tween: <c>transform.MoveTo(p, 2f).SetLoops(-1, LoopType.Yoyo).OnStepComplete(Flip)</c>.
/// Start values are read when the tween starts moving (after its delay). On its own a tween is a
/// timer: <see cref="TweenEngine.DelayedCall"/> is one.
/// </summary>
public class Tween
{
    // Frame steps summed in float drift by a few ulps; a run this close to its end is done,
    // so 180 frames of 1/60 s finish a 3 s tween in frame 180.
    internal const float Epsilon = 1e-4f;

    private Ease _ease = Ease.Linear;
    private AnimationCurve? _curve;
    private float _delay;
    private float _delayTime;
    private float _loopTime;
    private int _loops = 1;
    private int _completedLoops;
    private LoopType _loopType;
    private bool _moving;
    private SceneObject? _ownerObject;
    private Component? _ownerComponent;
    private Action? _onComplete;
    private Action? _onStepComplete;
    private Action? _onUpdate;
    private protected Action<int>? _onWaypointChange;

    internal Tween(float seconds) => Duration = seconds > 0f ? seconds : 0f;

    /// <summary>Seconds of one run (one loop).</summary>
    public float Duration { get; private set; }

    /// <summary>Set by <see cref="SetRecyclable"/>: the engine may reuse the object once the tween has ended.</summary>
    internal bool Recyclable { get; private set; }

    /// <summary>Seconds the tween has moved, not counting the delay.</summary>
    public float Elapsed { get; private set; }

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>True once the tween reached its end, or was killed with completion.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>True when the tween counts real time, so it runs while the game is paused.</summary>
    public bool UnscaledTime { get; private set; }

    /// <summary>The name given with <see cref="SetId"/>, or null.</summary>
    public string? Id { get; private set; }

    /// <summary>The object the tween belongs to, or null.</summary>
    public object? Target { get; private set; }

    /// <summary>Eases the progress with one of the standard eases (replaces a curve).</summary>
    public Tween SetEase(Ease ease)
    {
        _ease = ease;
        _curve = null;
        return this;
    }

    /// <summary>Eases the progress with a curve over 0..1.</summary>
    public Tween SetEase(AnimationCurve curve)
    {
        ArgumentNullException.ThrowIfNull(curve);
        _curve = curve;
        return this;
    }

    /// <summary>Waits <paramref name="seconds"/> before the tween starts moving.</summary>
    public Tween SetDelay(float seconds)
    {
        _delay = seconds > 0f ? seconds : 0f;
        return this;
    }

    /// <summary>Plays <paramref name="count"/> runs (−1: forever); a yoyo run plays the previous one backwards.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        _loops = count < 0 ? -1 : Math.Max(1, count);
        _loopType = type;
        return this;
    }

    /// <summary>With true the tween counts real time instead of game time.</summary>
    public Tween SetUpdate(bool unscaledTime)
    {
        UnscaledTime = unscaledTime;
        return this;
    }

    /// <summary>Names the tween, so <see cref="TweenEngine.Kill(string, bool)"/> can find it.</summary>
    public Tween SetId(string id)
    {
        Id = id;
        return this;
    }

    /// <summary>
    /// Ties the tween to <paramref name="target"/> for <see cref="TweenEngine.Kill(object, bool)"/>.
    /// When the target is a scene object, a transform or a component, the tween is dropped once it is destroyed.
    /// </summary>
    public Tween SetTarget(object target)
    {
        Target = target;
        _ownerComponent = target as Component;
        _ownerObject = target switch
        {
            SceneObject o => o,
            Transform t => t.SceneObject,
            Component c => c.SceneObject,
            _ => null,
        };
        return this;
    }

    /// <summary>
    /// Promises that nobody keeps this tween once it has ended (completed or killed), so the engine may
    /// reuse its object for a later tween of the same kind: a walk started every level then allocates
    /// nothing. Stop it by its target or id, never through a kept reference. Path and transform
    /// tweens are reused; for other kinds this changes nothing.
    /// </summary>
    public Tween SetRecyclable()
    {
        Recyclable = true;
        return this;
    }

    /// <summary>Runs <paramref name="callback"/> when the tween reaches its end (not when killed without completion).</summary>
    public Tween OnComplete(Action callback)
    {
        _onComplete = callback;
        return this;
    }

    /// <summary>Runs <paramref name="callback"/> at the end of every run, the last one included.</summary>
    public Tween OnStepComplete(Action callback)
    {
        _onStepComplete = callback;
        return this;
    }

    /// <summary>Runs <paramref name="callback"/> every frame the tween moves, after the new value is set.</summary>
    public Tween OnUpdate(Action callback)
    {
        _onUpdate = callback;
        return this;
    }

    /// <summary>On a path, runs <paramref name="callback"/> with the index of each waypoint reached; the start is waypoint 0.</summary>
    public Tween OnWaypointChange(Action<int> callback)
    {
        _onWaypointChange = callback;
        return this;
    }

    /// <summary>
    /// Stops the tween. With <paramref name="complete"/> it first jumps to its end value and runs
    /// its completion callback. Safe to call from any callback; a second kill does nothing.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (!complete)
        {
            IsActive = false;
            return;
        }
        if (!_moving)
        {
            _moving = true;
            Begin();
            if (!IsActive) return;
        }
        int lastLoop = _loops < 0 ? _completedLoops : _loops - 1;
        if (Duration > 0f) Elapsed = Duration * (lastLoop + 1);
        Apply(Progress(lastLoop, 1f));
        if (IsActive) Finish();
    }

    /// <summary>Drops what the ended tween refers to, so one kept for reuse holds no level alive.</summary>
    internal virtual void LetGo()
    {
        Renew(0f);
        IsActive = false;
    }

    /// <summary>Makes a recycled tween as a new one of <paramref name="seconds"/> would be.</summary>
    private protected void Renew(float seconds)
    {
        Duration = seconds > 0f ? seconds : 0f;
        Elapsed = 0f;
        IsActive = true;
        IsComplete = false;
        UnscaledTime = false;
        Recyclable = false;
        Id = null;
        Target = null;
        _ease = Ease.Linear;
        _curve = null;
        _delay = 0f;
        _delayTime = 0f;
        _loopTime = 0f;
        _loops = 1;
        _completedLoops = 0;
        _loopType = LoopType.Restart;
        _moving = false;
        _ownerObject = null;
        _ownerComponent = null;
        _onComplete = null;
        _onStepComplete = null;
        _onUpdate = null;
        _onWaypointChange = null;
    }

    /// <summary>Reads the start values; called once, when the tween starts moving.</summary>
    private protected virtual void Begin()
    {
    }

    /// <summary>Sets the values at eased progress <paramref name="progress"/> (0 start, 1 end).</summary>
    private protected virtual void Apply(float progress)
    {
    }

    /// <summary>A restart run begins again from the start.</summary>
    private protected virtual void Restarted()
    {
    }

    internal void Advance(float dt)
    {
        if (IsTargetGone())
        {
            IsActive = false;
            return;
        }
        if (!_moving)
        {
            _delayTime += dt;
            if (_delayTime < _delay - Epsilon) return;
            dt = Math.Max(0f, _delayTime - _delay);
            _moving = true;
            Begin();
            if (!IsActive) return;
        }

        Elapsed += dt;
        _loopTime += dt;
        while (_loopTime >= Duration - Epsilon)
        {
            _loopTime = Math.Max(0f, _loopTime - Duration);
            Apply(Progress(_completedLoops, 1f));
            if (!IsActive) return;
            _completedLoops++;
            if (_loops > 0 && _completedLoops >= _loops)
            {
                _onUpdate?.Invoke();
                if (!IsActive) return;
                _onStepComplete?.Invoke();
                if (IsActive) Finish();
                return;
            }
            _onStepComplete?.Invoke();
            if (!IsActive) return;
            if (_loopType == LoopType.Restart) Restarted();
            if (!IsActive) return;
            // A zero-length run repeats once a frame, never in a tight loop.
            if (Duration <= Epsilon) break;
        }
        if (Duration > Epsilon) Apply(Progress(_completedLoops, _loopTime / Duration));
        if (IsActive) _onUpdate?.Invoke();
    }

    private void Finish()
    {
        IsActive = false;
        IsComplete = true;
        _onComplete?.Invoke();
    }

    private bool IsTargetGone() => _ownerComponent is { IsDestroyed: true } || _ownerObject is { IsDestroyed: true };

    private float Progress(int loop, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        if (_loopType == LoopType.Yoyo && (loop & 1) == 1) t = 1f - t;
        return _curve != null ? _curve.Evaluate(t) : EaseFunctions.Evaluate(_ease, t);
    }
}
