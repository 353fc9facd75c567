using System.Collections;
using LooLine.Engine.Scene;

namespace LooLine.Engine.Routines;

/// <summary>A running routine: a sequence of steps that waits across frames.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Frames = new();

    private Component? _owner;

    internal Routine(Component owner, IEnumerator body, bool reusable = false)
    {
        _owner = owner;
        Reusable = reusable;
        Frames.Push(body);
    }

    /// <summary>The component the routine belongs to; it stops with it.</summary>
    public Component Owner => _owner ?? throw new InvalidOperationException("The routine was handed back for reuse.");

    /// <summary>Nobody holds this routine, so once done it may run another body.</summary>
    internal bool Reusable { get; }

    /// <summary>True once the routine has finished or was stopped.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>Runs <paramref name="body"/> from its start, as a fresh routine would.</summary>
    internal void Reuse(Component owner, IEnumerator body)
    {
        _owner = owner;
        Frames.Push(body);
        IsDone = false;
        Waiting = null;
        WaitStart = 0;
        ResumeFrame = 0;
    }

    /// <summary>Lets go of what it ran, so a routine waiting for reuse keeps no level alive.</summary>
    internal void Forget()
    {
        _owner = null;
        Frames.Clear();
        Waiting = null;
    }

    internal object? Waiting;
    internal double WaitStart;
    internal int ResumeFrame;
}
