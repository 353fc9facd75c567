using System.Diagnostics;

namespace LooLine.Benchmarks;

/// <summary>
/// Repeats a round of work long enough for the tiered JIT to optimise it. A benchmark that runs
/// one invocation per iteration runs its code too few times in too short a time for that, and
/// so measures code a game that has run a few seconds no longer runs (four to nine times slower here).
/// </summary>
internal static class JitWarmup
{
    /// <summary>Seconds of repeated rounds: the JIT waits for a quiet tenth of a second before it counts calls, then optimises in the background.</summary>
    public const double Seconds = 2.5;

    /// <summary>Runs <paramref name="round"/> again and again for <see cref="Seconds"/>.</summary>
    public static void Run(Action round)
    {
        var clock = Stopwatch.StartNew();
        do round();
        while (clock.Elapsed.TotalSeconds < Seconds);
    }
}
