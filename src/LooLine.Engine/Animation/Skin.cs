namespace LooLine.Engine.Animation;

/// <summary>
/// A named set of attachments by (slot, attachment name). A skin only lists what differs from
/// the rig's default skin; a slot it has no entry for falls back to the default skin.
/// </summary>
public sealed class Skin
{
    private readonly SkeletonData _data;
    private readonly Dictionary<(int Slot, string Name), Attachment> _attachments = new();

    internal Skin(SkeletonData data, string name)
    {
        _data = data;
        Name = name;
    }

    /// <summary>The name <see cref="Skeleton.SetSkin(string)"/> picks the skin by.</summary>
    public string Name { get; }

    /// <summary>Number of attachments the skin holds.</summary>
    public int Count => _attachments.Count;

    /// <summary>
    /// Puts <paramref name="attachment"/> in the skin for <paramref name="slotName"/> under the
    /// attachment's name (or <paramref name="asName"/>, so skins can swap drawings under one key).
    /// </summary>
    public Skin SetAttachment(string slotName, Attachment attachment, string? asName = null)
    {
        ArgumentNullException.ThrowIfNull(attachment);
        var slot = _data.FindSlot(slotName) ?? throw new ArgumentException($"Rig '{_data.Name}' has no slot '{slotName}'.", nameof(slotName));
        _attachments[(slot.Index, asName ?? attachment.Name)] = attachment;
        return this;
    }

    /// <summary>The attachment for a slot under a name, or null when the skin has none.</summary>
    public Attachment? GetAttachment(int slotIndex, string attachmentName) =>
        _attachments.TryGetValue((slotIndex, attachmentName), out var a) ? a : null;

    /// <summary>Every attachment with the index of its slot.</summary>
    internal IEnumerable<KeyValuePair<(int Slot, string Name), Attachment>> Entries => _attachments;

    /// <inheritdoc />
    public override string ToString() => Name;
}
