using LooLine.Engine.Scene;

namespace LooLine.Engine.UI;

/// <summary>Something an interface element shows; the pointer can hit it when it is a raycast target.</summary>
public abstract class Graphic : Component
{
    /// <summary>Whether the pointer can land on this element (an invisible one too).</summary>
    public bool RaycastTarget { get; set; } = true;
}
