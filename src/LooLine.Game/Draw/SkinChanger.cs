using LooLine.Engine.Animation;
using LooLine.Engine.Scene;
using LooLine.Game.Core;
using LooLine.Game.Progress;

namespace LooLine.Game.Draw;

/// <summary>Makes a level skeleton wear the player's chosen skin in its winning variant.</summary>
public class SkinChanger : Component
{
    /// <summary>Whose skin it shows.</summary>
    public eTypeCharacter eTypeCharacter;

    /// <summary>The skeleton to dress.</summary>
    public SkeletonAnimation? skeletonAnimation;

    /// <inheritdoc />
    protected override void OnStarted()
    {
        if (skeletonAnimation == null) return;
        int kind = (int)eTypeCharacter;
        var profile = UserConfig.Instance;
        int id = eTypeCharacter == eTypeCharacter.Male ? profile.skinMaleUsing : profile.skinFemaleUsing;
        var items = GameManager.Instance.skinCatalog.dataItems[kind].infoItems;
        if (id < 0 || id >= items.Length) return;
        skeletonAnimation.Skeleton.SetSkin(items[id].IDWin);
        skeletonAnimation.Skeleton.SetToSetupPose();
    }
}
