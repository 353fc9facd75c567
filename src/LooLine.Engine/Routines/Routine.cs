using System.Collections;
using LooLine.Engine.Scene;

namespace LooLine.Engine.Routines;

/// <summary>A running routine: a sequence of steps that waits across frames.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Frames = new();

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Frames.Push(body);
    }

    /// <summary>The component the routine belongs to; it stops with it.</summary>
    public Component Owner { get; }

    /// <summary>True once the routine has finished or was stopped.</summary>
    public bool IsDone { get; internal set; }

    internal object? Waiting;
    internal double WaitStart;
    internal int ResumeFrame;
}
