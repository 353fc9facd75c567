namespace LooLine.Engine.Animation;

/// <summary>
/// One part of a rig in its setup pose: placed, turned (degrees) and scaled relative to its
/// parent. Parents always come before their children in <see cref="SkeletonData.Bones"/>.
/// </summary>
public sealed class BoneData
{
    internal BoneData(int index, string name, BoneData? parent)
    {
        Index = index;
        Name = name;
        Parent = parent;
    }

    /// <summary>Position in <see cref="SkeletonData.Bones"/>.</summary>
    public int Index { get; }

    /// <summary>The name animations and game code find the bone by.</summary>
    public string Name { get; }

    /// <summary>The parent bone, or null for the root.</summary>
    public BoneData? Parent { get; }

    /// <summary>Setup x relative to the parent.</summary>
    public float X { get; set; }

    /// <summary>Setup y relative to the parent.</summary>
    public float Y { get; set; }

    /// <summary>Setup rotation in degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>Setup horizontal scale.</summary>
    public float ScaleX { get; set; } = 1f;

    /// <summary>Setup vertical scale.</summary>
    public float ScaleY { get; set; } = 1f;

    /// <inheritdoc />
    public override string ToString() => Name;
}
