using LooLine.Engine.Rendering;

namespace LooLine.Engine.Animation;

/// <summary>
/// A place on a bone where one attachment at a time is drawn. Slots draw in the order they
/// were added to the rig. The setup attachment is looked up by name in the skin in use.
/// </summary>
public sealed class SlotData
{
    internal SlotData(int index, string name, BoneData bone, string? attachmentName)
    {
        Index = index;
        Name = name;
        Bone = bone;
        AttachmentName = attachmentName;
    }

    /// <summary>Position in <see cref="SkeletonData.Slots"/>, which is also the setup draw order.</summary>
    public int Index { get; }

    /// <summary>The name skins, animations and game code find the slot by.</summary>
    public string Name { get; }

    /// <summary>The bone the slot rides on.</summary>
    public BoneData Bone { get; }

    /// <summary>The attachment shown in the setup pose, or null for an empty slot.</summary>
    public string? AttachmentName { get; set; }

    /// <summary>The setup tint of what the slot shows.</summary>
    public Color Color { get; set; } = Color.White;

    /// <inheritdoc />
    public override string ToString() => Name;
}
