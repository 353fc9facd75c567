namespace LooLine.Engine.Runtime;

/// <summary>
/// The one clock every component, routine and tween reads. Hosts never touch it
/// directly: <see cref="GameRuntime.Step"/> advances it, so a headless run and a
/// test step time exactly as a window does. Running totals are kept as doubles, since a float
/// total stops moving by a frame's length after a few days and every wait would then hang;
/// the float readings are the nearest floats to them.
/// </summary>
public sealed class GameClock
{
    /// <summary>Frames longer than this are clamped, so a stall never tunnels a walker through a wall.</summary>
    public const float MaxFrameSeconds = 0.1f;

    private float _frameDelta;
    private float _frameUnscaledDelta;
    private double _time;
    private double _unscaledTime;
    private double _fixedTime;

    /// <summary>Seconds of game time this frame (the fixed step while fixed updates run).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds this frame, ignoring <see cref="TimeScale"/>.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since the runtime started.</summary>
    public float Time => (float)_time;

    /// <summary>Game seconds since the runtime started, at full precision; compare against this.</summary>
    public double TimeAsDouble => _time;

    /// <summary>Real seconds since the runtime started.</summary>
    public float UnscaledTime => (float)_unscaledTime;

    /// <summary>Real seconds since the runtime started, at full precision.</summary>
    public double UnscaledTimeAsDouble => _unscaledTime;

    /// <summary>Seconds since start as the engine's real-time clock; stepped, never read from the wall.</summary>
    public float RealtimeSinceStartup => UnscaledTime;

    /// <summary><see cref="RealtimeSinceStartup"/> at full precision.</summary>
    public double RealtimeSinceStartupAsDouble => _unscaledTime;

    /// <summary>Frames stepped so far; the first frame is frame 1.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Multiplier of game time; 0 pauses game time but not real time.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Length of one physics step in game seconds.</summary>
    public float FixedDeltaTime { get; set; } = 1f / 50f;

    /// <summary>Game time at the current or last fixed step.</summary>
    public float FixedTime => (float)_fixedTime;

    /// <summary>Frames per second the game asks the host for.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>True while fixed updates and contacts run.</summary>
    public bool InFixedStep { get; private set; }

    internal void BeginFrame(float frameSeconds)
    {
        if (!(frameSeconds >= 0f)) frameSeconds = 0f;
        if (frameSeconds > MaxFrameSeconds) frameSeconds = MaxFrameSeconds;
        FrameCount++;
        _frameUnscaledDelta = frameSeconds;
        _frameDelta = frameSeconds * Math.Max(0f, TimeScale);
        UnscaledDeltaTime = _frameUnscaledDelta;
        DeltaTime = _frameDelta;
        _unscaledTime += _frameUnscaledDelta;
        _time += _frameDelta;
    }

    internal void EnterFixedStep()
    {
        InFixedStep = true;
        _fixedTime += FixedDeltaTime;
        DeltaTime = FixedDeltaTime;
    }

    internal void LeaveFixedStep()
    {
        InFixedStep = false;
        DeltaTime = _frameDelta;
    }
}
