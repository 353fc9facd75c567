namespace LooLine.Engine.Physics2D;

/// <summary>Bit masks of physics layers 0 to 31.</summary>
public static class LayerMask
{
    /// <summary>Every layer.</summary>
    public const int Everything = -1;

    /// <summary>The mask of the given layers.</summary>
    public static int GetMask(params ReadOnlySpan<int> layers)
    {
        int mask = 0;
        foreach (int layer in layers)
        {
            if (!IsValid(layer)) throw new ArgumentOutOfRangeException(nameof(layers), layer, "Physics layers are 0 to 31.");
            mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>True when <paramref name="mask"/> includes <paramref name="layer"/>; a layer outside 0 to 31 is in no mask.</summary>
    public static bool Contains(int mask, int layer) => IsValid(layer) && (mask & (1 << layer)) != 0;

    internal static bool IsValid(int layer) => (uint)layer < 32u;
}
