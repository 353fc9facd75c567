using LooLine.Engine.Animation;
using LooLine.Engine.Scene;
using LooLine.Game.Core;
using LooLine.Game.Menus.Ingame;
using LooLine.Game.Pet;

namespace LooLine.Game.Menus.Pet;

/// <summary>One offer of the pet skin-choice panel: a preview of the two pets in the set, worn once a rewarded advert has been watched.</summary>
public sealed class SkinPetModBtn : Component
{
    /// <summary>Placement of the rewarded advert that pays for the set.</summary>
    public const string Placement = "reward_choseskinpetmode";

    private Action? _claim;

    /// <summary>The preview pets: 0 the male, 1 the female.</summary>
    public SkeletonAnimation?[] skeletons = new SkeletonAnimation?[2];

    /// <summary>The panel that owns the button.</summary>
    public ChooseSkinPetModUI? chooseSkinUI;

    /// <summary>The offered set.</summary>
    public PetSkinData skinData;

    /// <summary>Its pet skin set id.</summary>
    public int skinId;

    /// <summary>Offers set <paramref name="skinPetId"/> and dresses the preview pets in it.</summary>
    public void SetData(ChooseSkinPetModUI chooseSkinUI, PetSkinData skinData, int skinPetId)
    {
        this.chooseSkinUI = chooseSkinUI;
        this.skinData = skinData;
        skinId = skinPetId;
        for (int i = 0; i < skeletons.Length; i++)
        {
            var skeleton = skeletons[i]?.Skeleton;
            if (skeleton == null || skinData.skinNames == null || skinData.attachments == null) continue;
            skeleton.SetSkin(skinData.skinNames[i]);
            skeleton.SetSlotsToSetupPose();
            skeleton.UpdateWorldTransform();
            foreach (var pair in skinData.attachments[i].attachments) skeleton.SetAttachment(pair.t1, pair.t2);
        }
    }

    /// <summary>Asks for the rewarded advert; the set is worn only once it rewards.</summary>
    public void click() => RewardedAction.Run(Placement, _claim ??= claimSuccess);

    /// <summary>Wears the set and restarts the pet level being played in it.</summary>
    public void claimSuccess()
    {
        var game = GameManager.Instance;
        game.petModData.UserSkinSet(skinId);
        game.ReplayPetMode();
        chooseSkinUI?._close();
    }
}
