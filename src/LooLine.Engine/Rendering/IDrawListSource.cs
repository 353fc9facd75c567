namespace LooLine.Engine.Rendering;

/// <summary>Something that draws over the world each frame, such as the interface canvas.</summary>
public interface IDrawListSource
{
    /// <summary>Appends this frame's primitives, in screen pixels, to <paramref name="list"/>.</summary>
    void AppendTo(DrawList list);
}
