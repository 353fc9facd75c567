using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace LooLine.Desktop;

/// <summary>
/// With the environment variable LOOLINE_TIMING set, the window host lifts its frame cap and
/// reports on the error stream the time from process start to the first drawn frame and, at
/// exit, how long each frame took from its start to the end of the buffer swap (stepping the
/// game, drawing, presenting), with the first second left out as warm-up, and what the
/// game's thread and the other threads allocated after it, in all and over each stretch of
/// ten seconds' frames (the last stretches are the steady state of a long idle run).
/// benchmarks/EmptyWindow/compare.py summarises the times.
/// docs/performance.md says how the figures are taken.
/// </summary>
public sealed class HostTiming
{
    private const int WarmUpFrames = 60;
    private const int Capacity = 1 << 16;
    private const int StretchFrames = 600;

    private readonly Stopwatch _clock = new();
    // Made once warm-up is over: a short timed run never needs it.
    private double[]? _frames;
    private int _count;
    private long _allocatedAtWarmUp;
    private long _othersAtWarmUp;
    // What the game's thread and the others had allocated at the end of each stretch.
    private long[]? _stretchOwn;
    private long[]? _stretchOthers;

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
            _stretchOwn = new long[Capacity / StretchFrames];
            _stretchOthers = new long[Capacity / StretchFrames];
            (_allocatedAtWarmUp, _othersAtWarmUp) = Allocated();
        }
        _clock.Restart();
    }

    /// <summary>A frame is on the screen.</summary>
    public void EndFrame()
    {
        int frame = _count - WarmUpFrames;
        if (_frames != null && frame < Capacity)
        {
            _frames[frame] = _clock.Elapsed.TotalMilliseconds;
            int stretch = (frame + 1) / StretchFrames - 1;
            if ((frame + 1) % StretchFrames == 0 && stretch < _stretchOwn!.Length) (_stretchOwn[stretch], _stretchOthers![stretch]) = Allocated();
        }
        _count++;
    }

    // The game's thread's bytes, and every other thread's (the sound device's, the workers').
    private static (long Own, long Others) Allocated()
    {
        long own = GC.GetAllocatedBytesForCurrentThread();
        return (own, GC.GetTotalAllocatedBytes(precise: true) - own);
    }

    /// <summary>Writes the time of every frame after warm-up, and what was allocated after it.</summary>
    public void Report()
    {
        if (_frames == null) return;
        int n = Math.Min(_count - WarmUpFrames, Capacity);
        // Read before the report's own strings are made.
        var (own, others) = Allocated();
        var line = new StringBuilder("frame times after warm-up (ms):");
        foreach (double t in _frames.AsSpan(0, n)) line.Append(CultureInfo.InvariantCulture, $" {t:0.000}");
        Console.Error.WriteLine(line.ToString());
        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"allocated on the game's thread after warm-up: {own - _allocatedAtWarmUp} bytes"));
        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"allocated on other threads after warm-up: {others - _othersAtWarmUp} bytes"));
        line.Clear().Append(CultureInfo.InvariantCulture, $"allocated in each {StretchFrames} frames after warm-up, game's thread/other threads (bytes):");
        (long lastOwn, long lastOthers) = (_allocatedAtWarmUp, _othersAtWarmUp);
        for (int i = 0; i < Math.Min(n / StretchFrames, _stretchOwn!.Length); i++)
        {
            line.Append(CultureInfo.InvariantCulture, $" {_stretchOwn[i] - lastOwn}/{_stretchOthers![i] - lastOthers}");
            (lastOwn, lastOthers) = (_stretchOwn[i], _stretchOthers[i]);
        }
        Console.Error.WriteLine(line.ToString());
    }
}
