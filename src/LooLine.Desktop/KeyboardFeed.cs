using LooLine.Engine.Input;
using Raylib_cs;

namespace LooLine.Desktop;

/// <summary>The window's keyboard and first gamepad, fed into the engine's input each frame, and the rumble the game asked for played back.</summary>
internal static class KeyboardFeed
{
    private const int Gamepad = 0;

    /// <summary>The keys the game reads, as this frame finds them; true when F11, the window's own key, was pressed.</summary>
    public static bool Feed(InputState input)
    {
        var keys = new RaylibKeys();
        input.Gamepad.Connected = Raylib.IsGamepadAvailable(Gamepad);
        return Feed(input, ref keys);
    }

    internal static bool Feed<T>(InputState input, ref T keys) where T : IKeySource
    {
        // A tap shorter than a frame is down and up again before the poll; only the queue of presses saw it.
        bool fullScreen = false;
        for (var key = keys.NextPressed(); key != KeyboardKey.Null; key = keys.NextPressed())
        {
            if (key == KeyboardKey.F11) fullScreen = true;
            else if (key == KeyboardKey.Escape) Press(input);
            else if (GameKey(key) is { } pressed) Press(input, pressed);
        }
        input.SetBackKey(keys.IsDown(KeyboardKey.Escape));
        input.SetKey(InputKey.Enter, keys.IsDown(KeyboardKey.Enter) || keys.IsDown(KeyboardKey.KpEnter));
        input.SetKey(InputKey.Space, keys.IsDown(KeyboardKey.Space));
        input.SetKey(InputKey.Tab, keys.IsDown(KeyboardKey.Tab));
        input.SetKey(InputKey.Shift, keys.IsDown(KeyboardKey.LeftShift) || keys.IsDown(KeyboardKey.RightShift));
        input.SetKey(InputKey.R, keys.IsDown(KeyboardKey.R));
        input.SetKey(InputKey.H, keys.IsDown(KeyboardKey.H));
        input.SetKey(InputKey.S, keys.IsDown(KeyboardKey.S));
        return fullScreen;
    }

    // Up first, so a key let go and pressed again between two frames still counts as pressed.
    private static void Press(InputState input)
    {
        input.SetBackKey(false);
        input.SetBackKey(true);
    }

    private static void Press(InputState input, InputKey key)
    {
        input.SetKey(key, false);
        input.SetKey(key, true);
    }

    private static InputKey? GameKey(KeyboardKey key) => key switch
    {
        KeyboardKey.Enter or KeyboardKey.KpEnter => InputKey.Enter,
        KeyboardKey.Space => InputKey.Space,
        KeyboardKey.Tab => InputKey.Tab,
        KeyboardKey.R => InputKey.R,
        KeyboardKey.H => InputKey.H,
        KeyboardKey.S => InputKey.S,
        _ => null,
    };

    /// <summary>Plays on the gamepad the rumble asked for during the last frame.</summary>
    public static void PlayRumble(InputState input)
    {
        if (input.Gamepad.TakePending(out float strength, out float seconds)) Raylib.SetGamepadVibration(Gamepad, strength, strength, seconds);
    }
}
