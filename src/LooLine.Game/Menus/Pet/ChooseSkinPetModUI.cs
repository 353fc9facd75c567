using LooLine.Game.Core;
using LooLine.Game.UI;

namespace LooLine.Game.Menus.Pet;

/// <summary>
/// The pet skin-choice panel: every fifth pet-level load of a run it offers, one per button, pet
/// skin sets other than the one worn, each paid for with a rewarded advert.
/// </summary>
public sealed class ChooseSkinPetModUI : UIMenu
{
    /// <summary>Loads between two offers.</summary>
    public const int LoadsPerOffer = 5;

    /// <summary>A panel that simply switches off when it hides.</summary>
    public ChooseSkinPetModUI() => isPopup = false;

    /// <summary>Pet skin set ids that may be offered.</summary>
    public int[] allOfferSkinSetIds = Array.Empty<int>();

    /// <summary>The offer buttons; their count is the number of offers shown.</summary>
    public SkinPetModBtn[] offerBtns = Array.Empty<SkinPetModBtn>();

    /// <summary>Pet-level loads since the panel was last considered; never saved.</summary>
    public int checkCount;

    /// <summary>The skin set ids of the current offer.</summary>
    public readonly List<int> selections = new();

    /// <summary>Counts a pet-level load and shows the panel on every fifth; returns whether it showed.</summary>
    public bool Check()
    {
        if (++checkCount < LoadsPerOffer) return false;
        checkCount = 0;
        var game = GameManager.Instance;
        selections.Clear();
        foreach (int id in allOfferSkinSetIds)
            if (id != game.petModData.currentSkinId) selections.Add(id);
        if (selections.Count < offerBtns.Length) return false;
        while (selections.Count > offerBtns.Length) selections.RemoveAt(Runtime.Random.Range(0, selections.Count));
        for (int i = 0; i < offerBtns.Length; i++) offerBtns[i].SetData(this, game.GetPetSkinData(selections[i]), selections[i]);
        Show();
        return true;
    }

    /// <summary>Hides the panel.</summary>
    public void _close() => Hide();
}
