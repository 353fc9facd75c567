using System.Numerics;

namespace LooLine.Engine.Rendering;

/// <summary>
/// Draws a <see cref="Sprite"/> with its object's world transform (position, z rotation, scale;
/// a negative x scale mirrors), tinted by <see cref="Renderer.Color"/>.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    private static readonly Matrix3x2 Mirror = Matrix3x2.CreateScale(-1f, 1f);
    private readonly ProjectionCache _cache = new();

    /// <summary>The drawing; none draws nothing.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Mirrors the sprite about its local y axis.</summary>
    public bool FlipX { get; set; }

    /// <inheritdoc />
    protected override void Draw(DrawList list, Camera camera)
    {
        if (Sprite == null) return;
        var m = Transform.LocalToWorld * camera.WorldToScreenMatrix;
        if (FlipX) m = Mirror * m;
        _cache.Append(list, Sprite, m, Color);
    }
}
