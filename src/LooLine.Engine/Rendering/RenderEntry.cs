namespace LooLine.Engine.Rendering;

/// <summary>A renderer with the sort keys it had when this frame's list was built.</summary>
internal readonly struct RenderEntry(Renderer renderer, float z)
{
    public Renderer Renderer { get; } = renderer;

    public int Layer { get; } = renderer.SortingLayer;

    public int Order { get; } = renderer.SortingOrder;

    public float Z { get; } = z;

    public long Sequence { get; } = renderer.EnableSequence;

    /// <summary>Layer, order, then larger z first, then the earlier enabled first.</summary>
    public static int Compare(RenderEntry a, RenderEntry b)
    {
        int c = a.Layer.CompareTo(b.Layer);
        if (c != 0) return c;
        c = a.Order.CompareTo(b.Order);
        if (c != 0) return c;
        c = b.Z.CompareTo(a.Z);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    }
}
