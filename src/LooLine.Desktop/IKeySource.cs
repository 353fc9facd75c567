using Raylib_cs;

namespace LooLine.Desktop;

/// <summary>The keyboard as a frame polls it: which keys are down now, and the presses since the last poll.</summary>
internal interface IKeySource
{
    /// <summary>True while <paramref name="key"/> is down.</summary>
    bool IsDown(KeyboardKey key);

    /// <summary>The next key pressed since the last frame, or <see cref="KeyboardKey.Null"/> when none is left.</summary>
    KeyboardKey NextPressed();
}
