/*
 * Drives KeyboardFeed.Feed with made-up raylib key state and checks which presses reach a
 * runtime's input, without a window or a keyboard. Each call to Frame plays one frame: it builds a
 * key source, feeds it once, steps the runtime and reads the input. A test keeps one runtime
 * across its frames, so what an earlier frame left behind is part of what the next one checks.
 */
using LooLine.Engine.Input;
using LooLine.Engine.Runtime;
using Raylib_cs;

namespace LooLine.Desktop.Tests;

public sealed class KeyboardFeedTests
{
    /// <summary>A keyboard whose keys are down or were pressed since the last poll, as the test says.</summary>
    private struct Keys : IKeySource
    {
        public HashSet<KeyboardKey> Down;
        public Queue<KeyboardKey> Pressed;

        public readonly bool IsDown(KeyboardKey key) => Down.Contains(key);

        /// <summary>
        /// Hands out one queued key a call, then Null once the queue is empty, which tells the
        /// reader to stop.
        /// </summary>
        public readonly KeyboardKey NextPressed() => Pressed.Count > 0 ? Pressed.Dequeue() : KeyboardKey.Null;
    }

    private static (bool Pressed, bool FullScreen) Frame(GameRuntime runtime, KeyboardKey[] down, KeyboardKey[] pressed, Func<InputState, bool> read)
    {
        var keys = new Keys { Down = [.. down], Pressed = new Queue<KeyboardKey>(pressed) };
        bool fullScreen = KeyboardFeed.Feed(runtime.Input, ref keys);
        runtime.Step(1f / 60f);
        return (read(runtime.Input), fullScreen);
    }

    public static TheoryData<KeyboardKey, string> Taps => new()
    {
        { KeyboardKey.Tab, "Tab" },
        { KeyboardKey.Enter, "Enter" },
        { KeyboardKey.KpEnter, "Enter" },
        { KeyboardKey.Space, "Space" },
        { KeyboardKey.R, "R" },
        { KeyboardKey.Escape, "Back" },
    };

    /// <summary>
    /// Names other than "Back" must be members of InputKey, or Enum.Parse throws.
    /// </summary>
    private static Func<InputState, bool> Reader(string key) =>
        key == "Back" ? i => i.BackPressed : i => i.KeyPressed(Enum.Parse<InputKey>(key));

    [Theory]
    [MemberData(nameof(Taps))]
    public void A_tap_let_go_before_the_frame_polled_is_still_one_press(KeyboardKey key, string seen)
    {
        using var runtime = new GameRuntime(new GameRuntimeOptions());
        var read = Reader(seen);
        // Down and up again between two polls: only the queue of presses saw it.
        Assert.True(Frame(runtime, [], [key], read).Pressed);
        Assert.False(Frame(runtime, [], [], read).Pressed);
    }

    [Fact]
    public void A_held_key_presses_once_and_f11_is_handed_back_to_the_window()
    {
        using var runtime = new GameRuntime(new GameRuntimeOptions());
        Func<InputState, bool> tab = i => i.KeyPressed(InputKey.Tab);
        Assert.True(Frame(runtime, [KeyboardKey.Tab], [KeyboardKey.Tab], tab).Pressed);
        // Still down but with no new entry in the queue, so it counts as held and not as a second
        // press.
        Assert.False(Frame(runtime, [KeyboardKey.Tab], [], tab).Pressed);
        Assert.True(runtime.Input.KeyHeld(InputKey.Tab));
        Assert.True(Frame(runtime, [], [KeyboardKey.F11], tab).FullScreen);
        Assert.False(Frame(runtime, [KeyboardKey.F11], [], tab).FullScreen);
    }
}
