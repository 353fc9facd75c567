using LooLine.Engine.Rendering;

namespace LooLine.Engine.Animation;

/// <summary>A slot of one skeleton: which attachment it shows now, resolved through the skin in use.</summary>
public sealed class Slot
{
    internal Slot(SlotData data, Bone bone, Skeleton skeleton)
    {
        Data = data;
        Bone = bone;
        Skeleton = skeleton;
    }

    /// <summary>The slot's definition in the rig.</summary>
    public SlotData Data { get; }

    /// <summary>The bone the slot rides on.</summary>
    public Bone Bone { get; }

    /// <summary>The skeleton the slot belongs to.</summary>
    public Skeleton Skeleton { get; }

    /// <summary>The name of the attachment the slot asks for, or null when empty.</summary>
    public string? AttachmentName { get; private set; }

    /// <summary>The drawing shown; null when the slot is empty or no skin has the asked-for name.</summary>
    public Attachment? Attachment { get; private set; }

    /// <summary>The tint of what the slot shows; animations and game code may change it.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Shows the rig's setup attachment in the setup tint.</summary>
    public void SetToSetupPose()
    {
        Color = Data.Color;
        Show(Data.AttachmentName);
    }

    /// <summary>Asks for <paramref name="name"/>; resolved again only when the name changes, so keys held every frame cost nothing.</summary>
    internal void Show(string? name)
    {
        if (string.Equals(name, AttachmentName, StringComparison.Ordinal)) return;
        AttachmentName = name;
        Attachment = name == null ? null : Skeleton.GetAttachment(Data.Index, name);
    }

    /// <summary>Resolves the current name again, after the skin changed.</summary>
    internal void Refresh() => Attachment = AttachmentName == null ? null : Skeleton.GetAttachment(Data.Index, AttachmentName);

    /// <summary>Shows an attachment already looked up.</summary>
    internal void Set(string? name, Attachment? attachment)
    {
        AttachmentName = name;
        Attachment = attachment;
    }

    /// <inheritdoc />
    public override string ToString() => Data.Name;
}
