using LooLine.Engine.Animation;
using LooLine.Engine.Scene;
using LooLine.Game.Core;
using LooLine.Game.Progress;

namespace LooLine.Game.Menus.Offers;

/// <summary>Dresses a level's toilet in the look in use, now and whenever the look changes.</summary>
public sealed class ToiletChangeEvent : Component
{
    /// <summary>The toilet's puppet.</summary>
    public SkeletonAnimation? skeletonAnimation;

    /// <inheritdoc />
    protected override void OnStarted()
    {
        ChangeToilet();
        Runtime.Events.StartListening(GameEvents.ChangeToilet, ChangeToilet, this);
    }

    /// <summary>Puts the look in use on the puppet, in its setup pose.</summary>
    public void ChangeToilet()
    {
        if (skeletonAnimation == null) return;
        var looks = GameManager.Instance.toiletCatalog.infoToilets;
        int inUse = UserConfig.Instance.toiletUsing;
        if ((uint)inUse >= (uint)looks.Length)
        {
            Runtime.Log.Error($"Toilet look {inUse} is not in the catalogue of {looks.Length}.");
            return;
        }
        skeletonAnimation.Skeleton.SetSkin(looks[inUse].id);
        skeletonAnimation.Skeleton.SetToSetupPose();
    }
}
