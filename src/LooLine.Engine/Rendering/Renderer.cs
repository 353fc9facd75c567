using LooLine.Engine.Scene;

namespace LooLine.Engine.Rendering;

/// <summary>
/// A component that draws into the world's draw list each frame while it is enabled, its object
/// is active and <see cref="Visible"/> is set. Renderers are drawn by <see cref="SortingLayer"/>,
/// then <see cref="SortingOrder"/>, then world z (larger z first, so behind), then the order they
/// were enabled in.
/// </summary>
public abstract class Renderer : Component
{
    private RenderWorld? _world;

    /// <summary>The coarse drawing group; higher layers draw over lower ones.</summary>
    public int SortingLayer { get; set; }

    /// <summary>The order inside a layer; higher orders draw over lower ones.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The tint: multiplies the colours this renderer draws.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the renderer draws; it keeps running while hidden.</summary>
    public bool Visible { get; set; } = true;

    internal int RenderSlot = -1;
    internal long EnableSequence;

    internal void InvokeDraw(DrawList list, Camera camera) => Draw(list, camera);

    /// <summary>Appends this frame's primitives, in screen pixels through <paramref name="camera"/>.</summary>
    protected abstract void Draw(DrawList list, Camera camera);

    /// <summary>Registers the renderer; subclasses hook <see cref="OnRendererEnabled"/>.</summary>
    protected sealed override void OnEnabled()
    {
        _world = Runtime.Rendering;
        _world.Register(this);
        OnRendererEnabled();
    }

    /// <summary>Unregisters the renderer; subclasses hook <see cref="OnRendererDisabled"/>.</summary>
    protected sealed override void OnDisabled()
    {
        _world?.Unregister(this);
        _world = null;
        OnRendererDisabled();
    }

    /// <summary>Each time the renderer becomes enabled and active, after it starts being drawn.</summary>
    protected virtual void OnRendererEnabled() { }

    /// <summary>Each time the renderer stops being enabled and active, after it stops being drawn.</summary>
    protected virtual void OnRendererDisabled() { }
}
