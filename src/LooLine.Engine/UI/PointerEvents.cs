using LooLine.Engine.Scene;

namespace LooLine.Engine.UI;

/// <summary>
/// Pointer-down and pointer-up callbacks for game code. A press on this object or on an element
/// below it (unless a nearer button or pointer-events object takes it) calls <see cref="OnPointerDown"/>;
/// the release that follows calls <see cref="OnPointerUp"/> on the same object, wherever it happens.
/// </summary>
public sealed class PointerEvents : Component
{
    /// <summary>Called, in order, when a press lands on this object.</summary>
    public List<Action> OnPointerDown { get; } = new();

    /// <summary>Called, in order, when the press that landed here is released.</summary>
    public List<Action> OnPointerUp { get; } = new();
}
