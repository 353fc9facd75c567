using LooLine.Game.Toolkit;

namespace LooLine.Game.Pet;

/// <summary>Slot attachments laid over a pet's skin: (slot name, attachment name) pairs.</summary>
public sealed class PetAttachment
{
    /// <summary>The pairs, applied in order.</summary>
    public Pair<string, string>[] attachments = Array.Empty<Pair<string, string>>();
}
