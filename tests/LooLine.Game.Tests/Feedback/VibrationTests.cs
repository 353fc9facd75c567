/*
 * Loses a level under each mix of vibration setting and gamepad, and reads the effect from the
 * gamepad's request count and the camera's position.
 */
using LooLine.Game.Feedback;
using LooLine.Game.Progress;
using LooLine.Game.Tests.Draw;
using static LooLine.Game.Tests.Draw.Levels;

namespace LooLine.Game.Tests.Feedback;

public sealed class VibrationTests
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_loss_rumbles_a_connected_gamepad_or_else_shakes_the_screen_and_neither_while_vibration_is_off(bool on, bool gamepad)
    {
        using var d = new PlayDriver();
        using (d.Runtime.Enter()) UserConfig.Instance.Vibrate = on;
        d.Runtime.Input.Gamepad.Connected = gamepad;
        var camera = d.Runtime.Rendering.MainCamera;
        var def = TrapInBoysLane();
        d.Load(def);
        var rest = camera.Position;
        d.DrawHint(def);
        Assert.True(d.Until(() => d.Level.IsLost, 5f));
        d.AdvanceFrames(3);

        Assert.Equal(on && gamepad ? 1 : 0, d.Runtime.Input.Gamepad.Requests);
        bool shakes = on && !gamepad;
        Assert.Equal(shakes, camera.Position != rest);
        // Three frames have already run, so this wait ends after the shake would, and the camera
        // must be back exactly where it rested, without drift.
        d.AdvanceSeconds(Vibration.ShakeSeconds);
        Assert.Equal(rest, camera.Position);
    }
}
