using System.Collections;
using LooLine.Engine.Runtime;
using LooLine.Engine.Scene;

namespace LooLine.Engine.Routines;

/// <summary>
/// Runs routines once a frame, after updates. A routine runs up to its first wait as soon as it
/// starts; it stops when it ends, when stopped, or when its owner is destroyed or its object
/// goes inactive.
/// </summary>
public sealed class RoutineScheduler
{
    // Timing sums of float frame steps drift by a few ulps; a wait this close to done is done.
    private const float Epsilon = 1e-4f;

    private readonly GameRuntime _runtime;
    private readonly List<Routine> _running = new();

    internal RoutineScheduler(GameRuntime runtime) => _runtime = runtime;

    /// <summary>Routines running now.</summary>
    public int Count => _running.Count;

    /// <summary>Starts <paramref name="body"/> for <paramref name="owner"/>; it runs to its first wait now.</summary>
    public Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (owner.IsDestroyed || !owner.SceneObject.ActiveInHierarchy)
        {
            _runtime.Log.Error($"Routine not started: '{owner.SceneObject.Name}' is inactive.");
            routine.IsDone = true;
            return routine;
        }
        _running.Add(routine);
        Advance(routine);
        return routine;
    }

    /// <summary>Stops one routine.</summary>
    public void Stop(Routine routine) => routine.IsDone = true;

    /// <summary>Stops every routine of <paramref name="owner"/>.</summary>
    public void StopAll(Component owner)
    {
        for (int i = 0; i < _running.Count; i++)
        {
            if (_running[i].Owner == owner) _running[i].IsDone = true;
        }
    }

    internal void Tick()
    {
        int n = _running.Count;
        for (int i = 0; i < n; i++)
        {
            var r = _running[i];
            if (r.IsDone) continue;
            if (!r.Owner.IsAlive || !r.Owner.SceneObject.ActiveInHierarchy)
            {
                r.IsDone = true;
                continue;
            }
            if (Ready(r)) Advance(r);
        }
        _running.RemoveAll(static r => r.IsDone);
    }

    private bool Ready(Routine r)
    {
        var clock = _runtime.Time;
        switch (r.Waiting)
        {
            case null:
                return clock.FrameCount >= r.ResumeFrame;
            case WaitSeconds w:
                double now = w.RealTime ? clock.UnscaledTimeAsDouble : clock.TimeAsDouble;
                return now - r.WaitStart >= w.Duration - Epsilon;
            case WaitUntil u:
                return u.Condition();
            case Routine other:
                return other.IsDone;
            default:
                return true;
        }
    }

    private void Advance(Routine r)
    {
        while (!r.IsDone)
        {
            var top = r.Frames.Peek();
            if (!top.MoveNext())
            {
                r.Frames.Pop();
                if (r.Frames.Count == 0)
                {
                    r.IsDone = true;
                    return;
                }
                continue;
            }
            var yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                r.Frames.Push(nested);
                continue;
            }
            r.Waiting = yielded;
            r.ResumeFrame = _runtime.Time.FrameCount + 1;
            if (yielded is WaitSeconds w) r.WaitStart = w.RealTime ? _runtime.Time.UnscaledTimeAsDouble : _runtime.Time.TimeAsDouble;
            if (yielded is WaitUntil u && u.Condition()) continue;
            if (yielded is Routine other && other.IsDone) continue;
            return;
        }
    }
}
