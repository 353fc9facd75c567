namespace LooLine.Engine.Animation;

/// <summary>
/// A named set of attachments by (slot, attachment name). A skin only lists what differs from
/// the rig's default skin; a slot it has no entry for falls back to the default skin. A skin
/// added with a way to dress it is dressed the first time anything reads or changes it.
/// </summary>
public sealed class Skin
{
    private readonly SkeletonData _data;
    private readonly Dictionary<(int Slot, string Name), Attachment> _attachments = new();
    private Action<Skin>? _dress;
    private bool _dressing;

    internal Skin(SkeletonData data, string name, Action<Skin>? dress = null)
    {
        _data = data;
        Name = name;
        _dress = dress;
    }

    /// <summary>The name <see cref="Skeleton.SetSkin(string)"/> picks the skin by.</summary>
    public string Name { get; }

    /// <summary>Number of attachments the skin holds.</summary>
    public int Count
    {
        get
        {
            EnsureDressed();
            return _attachments.Count;
        }
    }

    /// <summary>
    /// Puts <paramref name="attachment"/> in the skin for <paramref name="slotName"/> under the
    /// attachment's name (or <paramref name="asName"/>, so skins can swap drawings under one key).
    /// </summary>
    public Skin SetAttachment(string slotName, Attachment attachment, string? asName = null)
    {
        ArgumentNullException.ThrowIfNull(attachment);
        EnsureDressed();
        var slot = _data.FindSlot(slotName) ?? throw new ArgumentException($"Rig '{_data.Name}' has no slot '{slotName}'.", nameof(slotName));
        _attachments[(slot.Index, asName ?? attachment.Name)] = attachment;
        return this;
    }

    /// <summary>The attachment for a slot under a name, or null when the skin has none.</summary>
    public Attachment? GetAttachment(int slotIndex, string attachmentName)
    {
        EnsureDressed();
        return _attachments.TryGetValue((slotIndex, attachmentName), out var a) ? a : null;
    }

    /// <summary>Every attachment with the index of its slot.</summary>
    internal IEnumerable<KeyValuePair<(int Slot, string Name), Attachment>> Entries
    {
        get
        {
            EnsureDressed();
            return _attachments;
        }
    }

    /// <inheritdoc />
    public override string ToString() => Name;

    // Rigs are shared by every runtime, so two threads may wear a skin first at once: it is
    // dressed once, and no thread reads it half-dressed.
    private void EnsureDressed()
    {
        if (Volatile.Read(ref _dress) == null) return;
        lock (_attachments)
        {
            // Dressing sets attachments, which come back here on the same thread.
            if (_dress == null || _dressing) return;
            _dressing = true;
            try
            {
                _dress(this);
                Volatile.Write(ref _dress, null);
            }
            catch
            {
                _attachments.Clear();
                throw;
            }
            finally
            {
                _dressing = false;
            }
        }
    }
}
