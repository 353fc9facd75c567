using LooLine.Game.Pet;
using LooLine.Game.Toolkit;

namespace LooLine.Game.Content.Art;

/// <summary>The pet skin content: one set per animal, index = pet skin set id.</summary>
public static class PetSkins
{
    /// <summary>A fresh skin set asset: skin names [male, female], their attachments, and every set's arrival look.</summary>
    public static SkinSetAsset Create()
    {
        var sets = PetLooks.Sets;
        var home = new PetAttachment[sets.Length];
        for (int i = 0; i < sets.Length; i++) home[i] = Attach(sets[i].Home);
        var pets = new PetSkinData[sets.Length];
        for (int i = 0; i < sets.Length; i++)
        {
            pets[i] = new PetSkinData
            {
                skinNames = new[] { sets[i].Male.SkinName, sets[i].Female.SkinName },
                attachments = new[] { Attach("hat", sets[i].MaleHat), Attach("hat", sets[i].FemaleHat) },
                homeAttachments = home,
            };
        }
        return new SkinSetAsset { petSkinSetDatas = pets };
    }

    /// <summary>Pairs from (slot, attachment, slot, attachment, …).</summary>
    private static PetAttachment Attach(params string[] slotThenName)
    {
        var pairs = new Pair<string, string>[slotThenName.Length / 2];
        for (int i = 0; i < pairs.Length; i++) pairs[i] = new Pair<string, string>(slotThenName[2 * i], slotThenName[2 * i + 1]);
        return new PetAttachment { attachments = pairs };
    }
}
