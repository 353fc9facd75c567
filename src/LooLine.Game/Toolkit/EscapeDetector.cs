using LooLine.Engine.Scene;

namespace LooLine.Game.Toolkit;

/// <summary>
/// A back-key handler on a stack: of all enabled detectors only the one with the highest
/// <see cref="invokeOrder"/> (the last enabled among equals) hears the back key.
/// </summary>
public class EscapeDetector : Component
{
    /// <summary>Called when this detector wins the back key.</summary>
    public Action? onEscape;

    /// <summary>Priority; the highest wins.</summary>
    public int invokeOrder;

    private sealed class Stack
    {
        public readonly List<EscapeDetector> Items = new();
        public int Frame = -1;
    }

    /// <summary>The enabled detectors of the current game, lowest order first.</summary>
    public static IReadOnlyList<EscapeDetector> escapers => StackOf(Engine.Runtime.GameRuntime.Current).Items;

    private static Stack StackOf(Engine.Runtime.GameRuntime rt)
    {
        var stack = rt.Globals.Get<Stack>();
        if (stack == null)
        {
            stack = new Stack();
            rt.Globals.Set(stack);
        }
        return stack;
    }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        var items = StackOf(Runtime).Items;
        items.Remove(this);
        // Insert after every detector of the same or lower order: stable, last enabled wins ties.
        int at = items.Count;
        while (at > 0 && items[at - 1].invokeOrder > invokeOrder) at--;
        items.Insert(at, this);
    }

    /// <inheritdoc />
    protected override void OnDisabled() => StackOf(Runtime).Items.Remove(this);

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var rt = Runtime;
        if (!rt.Input.BackPressed) return;
        var stack = StackOf(rt);
        if (stack.Frame == rt.Time.FrameCount) return;
        stack.Frame = rt.Time.FrameCount;
        if (stack.Items.Count > 0) stack.Items[^1].onEscape?.Invoke();
    }
}
