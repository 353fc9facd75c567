using LooLine.Engine.Input;
using Raylib_cs;

namespace LooLine.Desktop;

/// <summary>The window's keyboard and first gamepad, fed into the engine's input each frame, and the rumble the game asked for played back.</summary>
internal static class KeyboardFeed
{
    private const int Gamepad = 0;

    /// <summary>The keys the game reads, as this frame finds them.</summary>
    public static void Feed(InputState input)
    {
        input.SetBackKey(Raylib.IsKeyDown(KeyboardKey.Escape));
        input.SetKey(InputKey.Enter, Raylib.IsKeyDown(KeyboardKey.Enter) || Raylib.IsKeyDown(KeyboardKey.KpEnter));
        input.SetKey(InputKey.Space, Raylib.IsKeyDown(KeyboardKey.Space));
        input.SetKey(InputKey.Tab, Raylib.IsKeyDown(KeyboardKey.Tab));
        input.SetKey(InputKey.Shift, Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift));
        input.SetKey(InputKey.R, Raylib.IsKeyDown(KeyboardKey.R));
        input.SetKey(InputKey.H, Raylib.IsKeyDown(KeyboardKey.H));
        input.SetKey(InputKey.S, Raylib.IsKeyDown(KeyboardKey.S));
        input.Gamepad.Connected = Raylib.IsGamepadAvailable(Gamepad);
    }

    /// <summary>Plays on the gamepad the rumble asked for during the last frame.</summary>
    public static void PlayRumble(InputState input)
    {
        if (input.Gamepad.TakePending(out float strength, out float seconds)) Raylib.SetGamepadVibration(Gamepad, strength, strength, seconds);
    }
}
