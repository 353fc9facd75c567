using System.Numerics;
using LooLine.Engine.Input;
using LooLine.Engine.Rendering;
using LooLine.Game.Progress;
using LooLine.Game.Toolkit;

namespace LooLine.Game.Feedback;

/// <summary>
/// The game's vibration, silent while the player's vibration switch is off: a gamepad that is
/// connected rumbles; without one the screen gives a short shake instead.
/// </summary>
public sealed class Vibration : Singleton0<Vibration>
{
    /// <summary>Seconds of a buzz.</summary>
    public const float BuzzSeconds = 0.08f;

    /// <summary>Strength of the gamepad's rumble, 0 to 1.</summary>
    public const float RumbleStrength = 0.6f;

    /// <summary>Seconds of the screen shake that stands in without a gamepad.</summary>
    public const float ShakeSeconds = 0.25f;

    /// <summary>How far the screen moves at the start of a shake, in world units.</summary>
    public const float ShakeReach = 0.18f;

    private const float ShakeTurnsPerSecond = 28f;

    private GamepadRumble _gamepad = null!;
    private Camera _camera = null!;
    private Vector3 _rest;
    private float _shakeLeft;

    /// <summary>True while the screen shakes.</summary>
    public bool IsShaking => _shakeLeft > 0f;

    /// <summary>Where the camera stands when it does not shake.</summary>
    public Vector3 RestPosition => _rest;

    /// <inheritdoc />
    protected override void OnCreated()
    {
        base.OnCreated();
        _gamepad = Runtime.Input.Gamepad;
        _camera = Runtime.Rendering.MainCamera;
    }

    /// <summary>Buzzes once: the gamepad when one is connected, else the screen. Nothing, and false, while vibration is off.</summary>
    public bool Vibrate()
    {
        if (!UserConfig.Instance.vibrate) return false;
        if (_gamepad.Request(RumbleStrength, BuzzSeconds)) return true;
        if (!IsShaking) _rest = _camera.Position;
        _shakeLeft = ShakeSeconds;
        return true;
    }

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        if (!IsShaking) return;
        _shakeLeft -= Runtime.Time.DeltaTime;
        if (_shakeLeft <= 0f)
        {
            _shakeLeft = 0f;
            _camera.Position = _rest;
            return;
        }
        // A side-to-side wobble that dies away.
        float fade = _shakeLeft / ShakeSeconds;
        float phase = (ShakeSeconds - _shakeLeft) * ShakeTurnsPerSecond * MathF.Tau;
        _camera.Position = _rest + new Vector3(MathF.Sin(phase) * ShakeReach * fade, MathF.Cos(phase * 0.7f) * ShakeReach * 0.5f * fade, 0f);
    }
}
