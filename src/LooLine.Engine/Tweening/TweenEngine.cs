using System.Numerics;
using LooLine.Engine.Runtime;
using LooLine.Engine.Scene;

namespace LooLine.Engine.Tweening;

/// <summary>
/// Runs every tween and timer of one runtime, once a frame after routines. A tween made before the
/// tween phase first moves in that same frame; one made during it (in a tween callback) first moves
/// in the next frame. Killing and creating tweens from callbacks is safe. Finished tweens are
/// dropped in place, so a frame with running tweens allocates nothing; ended ones marked
/// <see cref="Tween.SetRecyclable"/> are kept and serve later path and transform tweens, so once
/// warm, starting those allocates nothing either.
/// <para>
/// Tweens of other values are built on <see cref="To(Func{float}, Action{float}, float, float)"/> and
/// its vector forms, as an extension in the owning folder that sets the component as the target:
/// <code>
/// public static Tween FadeTo(this CanvasGroup group, float alpha, float seconds) =>
///     group.Runtime.Tweens.To(() => group.Alpha, a => group.Alpha = a, alpha, seconds).SetTarget(group);
/// </code>
/// A colour packs into a <see cref="Vector4"/>; the target makes kill-by-target work and drops the
/// tween when the component is destroyed.
/// </para>
/// </summary>
public sealed class TweenEngine
{
    private readonly GameRuntime _runtime;
    private readonly List<Tween> _tweens = new();
    private readonly List<PathTween> _freePaths = new();
    private readonly Stack<TransformTween> _freeMoves = new();

    internal TweenEngine(GameRuntime runtime) => _runtime = runtime;

    /// <summary>Tweens and timers still running.</summary>
    public int Count
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _tweens.Count; i++)
            {
                if (_tweens[i].IsActive) n++;
            }
            return n;
        }
    }

    /// <summary>Tweens a float from its value when the tween starts to <paramref name="end"/>.</summary>
    public Tween To(Func<float> getter, Action<float> setter, float end, float seconds) =>
        Add(new ValueTween<float>(getter, setter, end, seconds, static v => new Vector4(v, 0f, 0f, 0f), static v => v.X));

    /// <summary>Tweens a 2D vector from its value when the tween starts to <paramref name="end"/>.</summary>
    public Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float seconds) =>
        Add(new ValueTween<Vector2>(getter, setter, end, seconds, static v => new Vector4(v, 0f, 0f), static v => new Vector2(v.X, v.Y)));

    /// <summary>Tweens a 3D vector from its value when the tween starts to <paramref name="end"/>.</summary>
    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float seconds) =>
        Add(new ValueTween<Vector3>(getter, setter, end, seconds, static v => new Vector4(v, 0f), static v => new Vector3(v.X, v.Y, v.Z)));

    /// <summary>Tweens a 4D vector (a colour, say) from its value when the tween starts to <paramref name="end"/>.</summary>
    public Tween To(Func<Vector4> getter, Action<Vector4> setter, Vector4 end, float seconds) =>
        Add(new ValueTween<Vector4>(getter, setter, end, seconds, static v => v, static v => v));

    /// <summary>Runs <paramref name="callback"/> once after <paramref name="seconds"/>; <see cref="Kill(string, bool)"/> with the id cancels it.</summary>
    public Tween DelayedCall(float seconds, Action callback, string? id = null, bool unscaledTime = false)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var timer = Add(new Tween(seconds)).OnComplete(callback).SetUpdate(unscaledTime);
        return id != null ? timer.SetId(id) : timer;
    }

    /// <summary>Kills every tween of <paramref name="target"/>; with <paramref name="complete"/> each jumps to its end first. Returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        int killed = 0;
        for (int i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (!t.IsActive || !ReferenceEquals(t.Target, target)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>Kills every tween named <paramref name="id"/>; with <paramref name="complete"/> each jumps to its end first. Returns how many.</summary>
    public int Kill(string id, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(id);
        int killed = 0;
        for (int i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (!t.IsActive || !string.Equals(t.Id, id, StringComparison.Ordinal)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>A walk of <paramref name="transform"/> through <paramref name="waypoints"/>, on a recycled path when one is free.</summary>
    internal Tween Path(Transform transform, IReadOnlyList<Vector3> waypoints, float seconds)
    {
        PathTween path;
        if (TakeFreePath(waypoints.Count) is { } free)
        {
            free.Renew(transform, waypoints, seconds);
            path = free;
        }
        else
        {
            path = new PathTween(transform, waypoints, seconds);
        }
        return Add(path).SetTarget(transform);
    }

    /// <summary>The free path that fits <paramref name="count"/> waypoints most tightly, else the roomiest, so walks of different lengths keep their own.</summary>
    private PathTween? TakeFreePath(int count)
    {
        if (_freePaths.Count == 0) return null;
        int best = 0;
        for (int i = 1; i < _freePaths.Count; i++)
        {
            int room = _freePaths[i].Capacity;
            int bestRoom = _freePaths[best].Capacity;
            bool better = room >= count ? bestRoom < count || room < bestRoom : room > bestRoom;
            if (better) best = i;
        }
        var path = _freePaths[best];
        _freePaths[best] = _freePaths[^1];
        _freePaths.RemoveAt(_freePaths.Count - 1);
        return path;
    }

    /// <summary>A tween of one value of <paramref name="transform"/>, on a recycled one when one is free.</summary>
    internal Tween Move(Transform transform, TransformProperty property, Vector3 end, float seconds)
    {
        TransformTween move;
        if (_freeMoves.TryPop(out var free))
        {
            free.Renew(transform, property, end, seconds);
            move = free;
        }
        else
        {
            move = new TransformTween(transform, property, end, seconds);
        }
        return Add(move).SetTarget(transform);
    }

    internal Tween Add(Tween tween)
    {
        _tweens.Add(tween);
        return tween;
    }

    internal void Update()
    {
        var clock = _runtime.Time;
        float scaled = clock.DeltaTime;
        float unscaled = clock.UnscaledDeltaTime;
        // Tweens added by callbacks during this pass wait for the next frame.
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (t.IsActive) t.Advance(t.UnscaledTime ? unscaled : scaled);
        }
        Compact();
    }

    private void Compact()
    {
        int kept = 0;
        for (int i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (t.IsActive) _tweens[kept++] = t;
            else if (t.Recyclable) Free(t);
        }
        if (kept < _tweens.Count) _tweens.RemoveRange(kept, _tweens.Count - kept);
    }

    private void Free(Tween tween)
    {
        tween.LetGo();
        if (tween is PathTween path) _freePaths.Add(path);
        else if (tween is TransformTween move) _freeMoves.Push(move);
    }
}
