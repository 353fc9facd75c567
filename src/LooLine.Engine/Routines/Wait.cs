namespace LooLine.Engine.Routines;

/// <summary>
/// What a routine can yield. <c>yield return null</c> waits one frame; a nested
/// <see cref="System.Collections.IEnumerator"/> runs inline; a started <see cref="Routine"/>
/// is waited for until it ends.
/// </summary>
public abstract class Wait
{
    /// <summary>Waits <paramref name="seconds"/> of game time (scaled).</summary>
    public static WaitSeconds Seconds(float seconds) => new(seconds, realTime: false);

    /// <summary>Waits <paramref name="seconds"/> of real time (not scaled).</summary>
    public static WaitSeconds RealSeconds(float seconds) => new(seconds, realTime: true);

    /// <summary>Waits until <paramref name="condition"/> holds, checked once a frame.</summary>
    public static WaitUntil Until(Func<bool> condition) => new(condition);
}

/// <summary>Waits a number of seconds of game or real time. Immutable, so one can be kept and reused.</summary>
public sealed class WaitSeconds : Wait
{
    internal WaitSeconds(float seconds, bool realTime)
    {
        Duration = seconds;
        RealTime = realTime;
    }

    /// <summary>The wait in seconds.</summary>
    public float Duration { get; }

    /// <summary>True when the wait counts real rather than game seconds.</summary>
    public bool RealTime { get; }
}

/// <summary>Waits until a condition holds.</summary>
public sealed class WaitUntil : Wait
{
    internal WaitUntil(Func<bool> condition) => Condition = condition;

    /// <summary>The condition checked once a frame.</summary>
    public Func<bool> Condition { get; }
}
