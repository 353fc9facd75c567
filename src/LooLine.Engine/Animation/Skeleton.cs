using LooLine.Engine.Runtime;

namespace LooLine.Engine.Animation;

/// <summary>
/// One posed instance of a rig: bones, slots, the draw order and the skin in use. Every pose
/// array is sized when the skeleton is made, so posing and drawing never allocate. Names that
/// do not exist are reported in the log and change nothing.
/// </summary>
public sealed class Skeleton
{
    private readonly Bone[] _bones;
    private readonly Slot[] _slots;
    private readonly GameLog? _log;

    /// <summary>A skeleton of <paramref name="data"/> in its setup pose with the default skin.</summary>
    public Skeleton(SkeletonData data, GameLog? log = null)
    {
        ArgumentNullException.ThrowIfNull(data);
        data.Lock();
        Data = data;
        _log = log;
        _bones = new Bone[data.Bones.Count];
        for (int i = 0; i < _bones.Length; i++)
        {
            var bd = data.Bones[i];
            _bones[i] = new Bone(bd, bd.Parent == null ? null : _bones[bd.Parent.Index]);
        }
        _slots = new Slot[data.Slots.Count];
        for (int i = 0; i < _slots.Length; i++)
        {
            var sd = data.Slots[i];
            _slots[i] = new Slot(sd, _bones[sd.Bone.Index], this);
        }
        SetToSetupPose();
        UpdateWorldTransform();
    }

    /// <summary>The rig.</summary>
    public SkeletonData Data { get; }

    /// <summary>Bones in rig order (parents first).</summary>
    public IReadOnlyList<Bone> Bones => _bones;

    /// <summary>Slots in rig order, which is the draw order: first at the back.</summary>
    public IReadOnlyList<Slot> Slots => _slots;

    /// <summary>The skin in use; null means the default skin alone.</summary>
    public Skin? Skin { get; private set; }

    /// <summary>
    /// Wears the skin named <paramref name="name"/> (null or empty: the default skin alone).
    /// Every slot keeps the attachment name it shows and takes the new skin's drawing of that
    /// name. An unknown name is logged and the old skin stays.
    /// </summary>
    public bool SetSkin(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            SetSkin((Skin?)null);
            return true;
        }
        var skin = Data.FindSkin(name);
        if (skin == null)
        {
            _log?.Error($"Rig '{Data.Name}' has no skin '{name}'; keeping '{Skin?.Name ?? SkeletonData.DefaultSkinName}'.");
            return false;
        }
        SetSkin(skin);
        return true;
    }

    /// <summary>Wears <paramref name="skin"/>, which must belong to this rig.</summary>
    public void SetSkin(Skin? skin)
    {
        if (skin != null && Data.FindSkin(skin.Name) != skin) throw new ArgumentException($"Skin '{skin.Name}' is not a skin of rig '{Data.Name}'.", nameof(skin));
        Skin = skin;
        for (int i = 0; i < _slots.Length; i++) _slots[i].Refresh();
    }

    /// <summary>Bones back to their setup pose.</summary>
    public void SetBonesToSetupPose()
    {
        for (int i = 0; i < _bones.Length; i++) _bones[i].SetToSetupPose();
    }

    /// <summary>Slots back to their setup attachments.</summary>
    public void SetSlotsToSetupPose()
    {
        for (int i = 0; i < _slots.Length; i++) _slots[i].SetToSetupPose();
    }

    /// <summary>Bones and slots back to the setup pose.</summary>
    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    /// <summary>
    /// Shows <paramref name="attachmentName"/> in <paramref name="slotName"/>, from the skin in
    /// use or else the default skin; null or empty empties the slot. An unknown slot or
    /// attachment is logged and changes nothing.
    /// </summary>
    public bool SetAttachment(string slotName, string? attachmentName)
    {
        var slot = FindSlot(slotName);
        if (slot == null)
        {
            _log?.Error($"Rig '{Data.Name}' has no slot '{slotName}'.");
            return false;
        }
        if (string.IsNullOrEmpty(attachmentName))
        {
            slot.Set(null, null);
            return true;
        }
        var attachment = GetAttachment(slot.Data.Index, attachmentName);
        if (attachment == null)
        {
            _log?.Error($"Rig '{Data.Name}' has no attachment '{attachmentName}' for slot '{slotName}' in skin '{Skin?.Name ?? SkeletonData.DefaultSkinName}'.");
            return false;
        }
        slot.Set(attachmentName, attachment);
        return true;
    }

    /// <summary>The attachment of that name for a slot: the skin in use first, then the default skin.</summary>
    public Attachment? GetAttachment(int slotIndex, string attachmentName) =>
        Skin?.GetAttachment(slotIndex, attachmentName) ?? Data.DefaultSkin.GetAttachment(slotIndex, attachmentName);

    /// <summary>The bone with that name, or null.</summary>
    public Bone? FindBone(string name)
    {
        var data = Data.FindBone(name);
        return data == null ? null : _bones[data.Index];
    }

    /// <summary>The slot with that name, or null.</summary>
    public Slot? FindSlot(string name)
    {
        var data = Data.FindSlot(name);
        return data == null ? null : _slots[data.Index];
    }

    internal Bone BoneAt(int index) => _bones[index];

    internal Slot SlotAt(int index) => _slots[index];

    /// <summary>Recomputes every bone's world matrix from the local poses, parents first.</summary>
    public void UpdateWorldTransform()
    {
        for (int i = 0; i < _bones.Length; i++) _bones[i].UpdateWorld();
    }

    /// <inheritdoc />
    public override string ToString() => Data.Name;
}
