using LooLine.Engine.Rendering;
using LooLine.Engine.Scene;

namespace LooLine.Engine.UI;

/// <summary>Something an interface element shows; the pointer can hit it when it is a raycast target.</summary>
public abstract class Graphic : Component
{
    /// <summary>The colour; its alpha multiplies with the canvas groups above.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can land on this element (an invisible one too).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Appends the element in screen pixels; <paramref name="alpha"/> is the product of the groups above.</summary>
    internal abstract void Draw(DrawList list, in UiFrame frame, float alpha, float screenHeight);

    /// <summary>A canvas rectangle's top-left corner on the screen (y down).</summary>
    internal static System.Numerics.Vector2 ScreenTopLeft(in UiRect rect, float screenHeight) => new(rect.X, screenHeight - rect.Y - rect.Height);
}
