using LooLine.Engine.Animation;
using LooLine.Game.Core;
using LooLine.Game.Progress;
using LooLine.Game.Toolkit;

namespace LooLine.Game.Menus.Offers;

/// <summary>
/// Offered as a toilet level loads: two toilets the player does not own, in random order, either
/// one theirs for a rewarded advert. The chosen one is owned for good and dressed at once.
/// </summary>
public sealed class ChooseToiletMenu : LookOfferMenu
{
    private readonly List<int> _unowned = new();

    /// <summary>The first offered toilet's puppet.</summary>
    public SkeletonGraphic? toilet1;

    /// <summary>The second offered toilet's puppet.</summary>
    public SkeletonGraphic? toilet2;

    /// <summary>The two toilet indices offered.</summary>
    public int id1, id2;

    /// <inheritdoc />
    protected override string Placement => "ChooseToilet";

    /// <inheritdoc />
    protected override void Offer()
    {
        var profile = UserConfig.Instance;
        var looks = GameManager.Instance.toiletCatalog.infoToilets;
        _unowned.Clear();
        for (int i = 0; i < looks.Length; i++)
            if (!profile.HasToilet(i)) _unowned.Add(i);
        if (_unowned.Count < 2)
        {
            // Opened against its rule: nothing to offer, so it goes again.
            Runtime.Log.Error($"The toilet offer needs two unowned toilets, {_unowned.Count} left.");
            Hide();
            return;
        }
        Utility.Shuffle(_unowned, Runtime.Random);
        id1 = _unowned[0];
        id2 = _unowned[1];
        Dress(toilet1, looks[id1].id);
        Dress(toilet2, looks[id2].id);
    }

    private static void Dress(SkeletonGraphic? view, string skin)
    {
        if (view == null) return;
        view.Skeleton.SetSkin(skin);
        view.Skeleton.SetToSetupPose();
    }

    /// <summary>Choice 0 (the first toilet) or 1 (the second), paid by a rewarded advert.</summary>
    public void PressedChooseToilet(int id) => Press(id);

    /// <inheritdoc />
    protected override void Take(int card)
    {
        int toilet = card != 0 ? id2 : id1;
        var profile = UserConfig.Instance;
        profile.UnLockToilet(toilet);
        profile.ToiletUsing = toilet;
        Runtime.Events.EmitEvent(GameEvents.ChangeToilet);
    }
}
