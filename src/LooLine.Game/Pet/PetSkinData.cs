namespace LooLine.Game.Pet;

/// <summary>One pet skin set: the skin per character, its attachments, and the pose on arrival.</summary>
public struct PetSkinData
{
    /// <summary>Skeleton skin per character: 0 the male pet, 1 the female pet.</summary>
    public string[]? skinNames;

    /// <summary>Per character, attachments laid over the skin.</summary>
    public PetAttachment[]? attachments;

    /// <summary>Attachments a pet takes on arrival, looked up by pet skin set id.</summary>
    public PetAttachment[]? homeAttachments;
}
