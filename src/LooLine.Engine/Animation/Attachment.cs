namespace LooLine.Engine.Animation;

/// <summary>
/// A drawing a skin puts into a slot, placed on the slot's bone by its own offset, rotation
/// (degrees) and scale. Skins share attachments freely, so an attachment is never changed by
/// the pose.
/// </summary>
public sealed class Attachment
{
    /// <summary>An attachment named <paramref name="name"/>.</summary>
    public Attachment(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    /// <summary>The name slots and animation keys refer to.</summary>
    public string Name { get; }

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

    /// <inheritdoc />
    public override string ToString() => Name;
}
