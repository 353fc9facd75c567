/*
 * Answers KeyboardFeed's polls straight from Raylib, holding no state.
 */
using Raylib_cs;

namespace LooLine.Desktop;

/// <summary>The window's keyboard.</summary>
internal readonly struct RaylibKeys : IKeySource
{
    public bool IsDown(KeyboardKey key) => Raylib.IsKeyDown(key);

    /// <summary>
    /// An empty queue gives 0, KeyboardKey.Null, which ends Feed's loop.
    /// </summary>
    public KeyboardKey NextPressed() => (KeyboardKey)Raylib.GetKeyPressed();
}
