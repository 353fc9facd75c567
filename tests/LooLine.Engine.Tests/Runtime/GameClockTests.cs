/*
 * Checks that the engine clock stays precise over long runs. One test winds the clock past a
 * million seconds, then requires a short frame to still move it and two one-second waits to end.
 * The other adds up a million frames and compares the totals with a product. The long stretches
 * call BeginFrame directly, while the routines need Step.
 */
using System.Collections;
using LooLine.Engine.Routines;
using LooLine.Engine.Runtime;
using LooLine.Engine.Scene;

namespace LooLine.Engine.Tests.Runtime;

public sealed class GameClockTests
{
    private const float Frame = 1f / 60f;

    private sealed class Host : Component
    {
    }

    // Days of running, in the longest frames the clock takes, without the rest of the frame's work.
    private static GameRuntime RunFor(double seconds)
    {
        var rt = new GameRuntime();
        long frames = (long)Math.Ceiling(seconds / GameClock.MaxFrameSeconds);
        for (long i = 0; i < frames; i++) rt.Time.BeginFrame(GameClock.MaxFrameSeconds);
        return rt;
    }

    [Fact]
    public void After_twelve_days_a_frame_still_moves_the_clock_and_a_one_second_wait_ends()
    {
        // 1 << 20 is 1,048,576 seconds, about 12.1 days. Floats that large lie 0.125 s apart, so a
        // float total would swallow a frame of 1/60 s.
        var rt = RunFor(1 << 20);
        var host = rt.CreateObject("host").AddComponent<Host>();
        bool game = false, real = false;
        IEnumerator Body(bool realTime)
        {
            yield return realTime ? Wait.RealSeconds(1f) : Wait.Seconds(1f);
            if (realTime) real = true;
            else game = true;
        }
        rt.Step(Frame);
        host.StartRoutine(Body(false));
        host.StartRoutine(Body(true));

        double time = rt.Time.TimeAsDouble, unscaled = rt.Time.UnscaledTimeAsDouble;
        rt.Step(Frame);
        Assert.Equal(Frame, rt.Time.TimeAsDouble - time, 9);
        Assert.Equal(Frame, rt.Time.UnscaledTimeAsDouble - unscaled, 9);

        // One frame has already run since the routines started, so the waits get up to 61 frames.
        for (int i = 0; i < 60 && !(game && real); i++) rt.Step(Frame);
        Assert.True(game, "the game-time wait never ended");
        Assert.True(real, "the real-time wait never ended");
    }

    [Fact]
    public void The_clock_does_not_drift_and_hands_out_the_nearest_float()
    {
        const int frames = 1_000_000;
        var rt = new GameRuntime();
        for (int i = 0; i < frames; i++) rt.Time.BeginFrame(Frame);
        // Multiplies the float-rounded frame length as a double, because that rounded value is
        // what the clock was fed.
        double expected = frames * (double)Frame;
        Assert.Equal(expected, rt.Time.TimeAsDouble, 6);
        Assert.Equal(expected, rt.Time.RealtimeSinceStartupAsDouble, 6);
        Assert.Equal((float)expected, rt.Time.Time);
        Assert.Equal((float)expected, rt.Time.UnscaledTime);
    }
}
