namespace LooLine.Engine.Input;

/// <summary>
/// The gamepad's rumble: the host says whether a gamepad is connected and, after each frame,
/// takes the strongest rumble asked for during it and passes it to the device.
/// </summary>
public sealed class GamepadRumble
{
    private float _strength;
    private float _seconds;

    /// <summary>Host feed: a gamepad that can rumble is connected.</summary>
    public bool Connected { get; set; }

    /// <summary>Rumbles asked for since the runtime started.</summary>
    public int Requests { get; private set; }

    /// <summary>Asks for a rumble of <paramref name="strength"/> (0 to 1) for <paramref name="seconds"/>; false, and nothing asked, without a gamepad.</summary>
    public bool Request(float strength, float seconds)
    {
        if (!Connected || !float.IsFinite(strength) || !float.IsFinite(seconds) || seconds <= 0f) return false;
        _strength = Math.Max(_strength, Math.Clamp(strength, 0f, 1f));
        _seconds = Math.Max(_seconds, seconds);
        Requests++;
        return true;
    }

    /// <summary>Host: the rumble asked for since the last call, if any; it is then cleared.</summary>
    public bool TakePending(out float strength, out float seconds)
    {
        strength = _strength;
        seconds = _seconds;
        _strength = 0f;
        _seconds = 0f;
        return seconds > 0f;
    }
}
