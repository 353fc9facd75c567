using System.Numerics;
using LooLine.Engine.Rendering;

namespace LooLine.Engine.Animation;

/// <summary>
/// A vector drawing a skin puts into a slot, placed on the slot's bone by its own offset,
/// rotation (degrees) and scale. Skins share attachments freely; an attachment never changes.
/// </summary>
public sealed class Attachment
{
    private Matrix3x2? _local;

    /// <summary>An attachment named <paramref name="name"/> that draws <paramref name="sprite"/>.</summary>
    public Attachment(string name, Sprite sprite)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(sprite);
        Name = name;
        Sprite = sprite;
    }

    /// <summary>The name slots and animation keys refer to.</summary>
    public string Name { get; }

    /// <summary>The drawing, in the attachment's own units.</summary>
    public Sprite Sprite { get; }

    /// <summary>Offset x on the bone.</summary>
    public float X { get; init; }

    /// <summary>Offset y on the bone.</summary>
    public float Y { get; init; }

    /// <summary>Rotation on the bone in degrees.</summary>
    public float Rotation { get; init; }

    /// <summary>Horizontal scale on the bone.</summary>
    public float ScaleX { get; init; } = 1f;

    /// <summary>Vertical scale on the bone.</summary>
    public float ScaleY { get; init; } = 1f;

    /// <summary>Attachment-to-bone matrix, made once on first draw.</summary>
    internal Matrix3x2 Local => _local ??= Bone.Compose(X, Y, Rotation, ScaleX, ScaleY);

    /// <inheritdoc />
    public override string ToString() => Name;
}
