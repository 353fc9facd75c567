using System.Numerics;

namespace LooLine.Game.Rope;

/// <summary>
/// What the rope's line is painted with: a texture of <see cref="mainTextureWidth"/> ×
/// <see cref="mainTextureHeight"/> pixels tiled along it, slid by <see cref="mainTextureOffset"/>
/// (in tiles) so the rope's twist stays fixed to its free end while it pays out.
/// </summary>
public sealed class RopeMaterial
{
    public int mainTextureWidth = 1;
    public int mainTextureHeight = 1;
    public Vector2 mainTextureOffset;
}
