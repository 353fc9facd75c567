using System.Numerics;
using LooLine.Engine.Rendering;
using LooLine.Engine.Scene;

namespace LooLine.Game.Rope;

/// <summary>
/// Draws the rope's outline under its line and the twist over it, following the line's vertices
/// each frame. The twist is the line's texture: bands one tile long, slid by the material's offset,
/// so they stay put at the free end while the rope pays out behind it.
/// </summary>
public sealed class RopeLook : Component
{
    private Vector3[] _buffer = new Vector3[256];

    public LineRenderer? source;
    public RopeMaterial? material;
    public LineRenderer? outline;
    public LineRenderer? twist;

    /// <summary>World length of one tile of the texture: the line's width times the texture's width over its height.</summary>
    public float TileLength => source == null || material == null ? 0f : source.Width * material.mainTextureWidth / material.mainTextureHeight;

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        if (source == null) return;
        int count = source.PositionCount;
        if (count > _buffer.Length) Array.Resize(ref _buffer, Math.Max(count, _buffer.Length * 2));
        source.GetPositions(_buffer);
        var positions = _buffer.AsSpan(0, count);
        outline?.SetPositions(positions);
        if (twist == null) return;
        twist.SetPositions(positions);
        float tile = TileLength;
        // Round caps lengthen each band by the twist's width: short dashes leave the hemp showing between them.
        twist.DashLength = tile * 0.3f;
        twist.GapLength = tile * 0.7f;
        twist.DashOffset = (material?.mainTextureOffset.X ?? 0f) * tile;
    }
}
