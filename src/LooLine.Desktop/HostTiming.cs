using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace LooLine.Desktop;

/// <summary>
/// With the environment variable LOOLINE_TIMING set, the window host lifts its frame cap and
/// reports on the error stream the time from process start to the first drawn frame and, at
/// exit, how long each frame took from its start to the end of the buffer swap (stepping the
/// game, drawing, presenting), with the first second left out as warm-up, and what the
/// game's thread allocated after it. benchmarks/EmptyWindow/compare.py summarises them.
/// docs/performance.md says how the figures are taken.
/// </summary>
public sealed class HostTiming
{
    private const int WarmUpFrames = 60;
    private const int Capacity = 1 << 16;

    private readonly Stopwatch _clock = new();
    // Made once warm-up is over: a short timed run never needs it.
    private double[]? _frames;
    private int _count;
    private long _allocatedAtWarmUp;

    private HostTiming()
    {
    }

    /// <summary>A recorder when LOOLINE_TIMING is set, else null.</summary>
    public static HostTiming? FromEnvironment() =>
        Environment.GetEnvironmentVariable("LOOLINE_TIMING") == null ? null : new HostTiming();

    /// <summary>Reports the time since the process started as the first frame's.</summary>
    public static void ReportFirstFrame()
    {
        var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first frame after {since.TotalMilliseconds:0} ms"));
    }

    /// <summary>A frame's work starts.</summary>
    public void BeginFrame()
    {
        if (_count == WarmUpFrames)
        {
            _frames = new double[Capacity];
            _allocatedAtWarmUp = GC.GetAllocatedBytesForCurrentThread();
        }
        _clock.Restart();
    }

    /// <summary>A frame is on the screen.</summary>
    public void EndFrame()
    {
        if (_frames != null && _count - WarmUpFrames < Capacity) _frames[_count - WarmUpFrames] = _clock.Elapsed.TotalMilliseconds;
        _count++;
    }

    /// <summary>Writes the time of every frame after warm-up, and what the game's thread allocated after it.</summary>
    public void Report()
    {
        if (_frames == null) return;
        int n = Math.Min(_count - WarmUpFrames, Capacity);
        // Read before the report's own strings are made.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - _allocatedAtWarmUp;
        var line = new StringBuilder("frame times after warm-up (ms):");
        foreach (double t in _frames.AsSpan(0, n)) line.Append(CultureInfo.InvariantCulture, $" {t:0.000}");
        Console.Error.WriteLine(line.ToString());
        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"allocated on the game's thread after warm-up: {allocated} bytes"));
    }
}
