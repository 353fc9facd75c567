using System.Numerics;
using LooLine.Engine.Animation;
using LooLine.Engine.Scene;
using LooLine.Engine.Tweening;
using LooLine.Game.Core;
using LooLine.Game.Menus.Ingame;
using LooLine.Game.Menus.Win;
using LooLine.Game.Progress;
using LooLine.Game.UI;

namespace LooLine.Game.Menus.Skins;

/// <summary>
/// The skin earned over five wins: the puppet wearing it, claimed for a rewarded advert. The
/// decline button only comes after a few seconds; claiming or declining ends this round of
/// progress, so the next win picks a new skin to earn.
/// </summary>
public sealed class TrySkinMenu : PopupMenu
{
    /// <summary>Seconds before the decline button appears.</summary>
    public const float SkipDelay = 3f;

    /// <summary>Seconds of the decline button popping in.</summary>
    public const float SkipSeconds = 0.2f;

    private readonly Action _hidden, _claimed;
    private float _declineFrom;

    /// <summary>The boy, shown when the skin is his.</summary>
    public SkeletonGraphic? maleAnim;

    /// <summary>The girl, shown when the skin is hers.</summary>
    public SkeletonGraphic? femaleAnim;

    /// <summary>The decline button.</summary>
    public Transform? btnSkip;

    /// <summary>A try-skin offer with its defaults.</summary>
    public TrySkinMenu()
    {
        canCache = true;
        isPopup = true;
        _hidden = () => SceneObject.SetActive(false);
        _claimed = Claim;
    }

    /// <inheritdoc />
    public override void Show()
    {
        base.Show();
        PlayOpen();
        _declineFrom = Runtime.Time.Time + SkipDelay;
        if (btnSkip != null)
        {
            Runtime.Tweens.Kill(btnSkip);
            btnSkip.LocalScale = new Vector3(0f, 0f, 1f);
            btnSkip.ScaleTo(Vector3.One, SkipSeconds).SetEase(Ease.OutBack).SetDelay(SkipDelay).SetRecyclable();
        }
        var profile = UserConfig.Instance;
        bool female = profile.typeSkinReward != 0;
        var shown = female ? femaleAnim : maleAnim;
        (female ? maleAnim : femaleAnim)?.SceneObject.SetActive(false);
        if (shown == null) return;
        shown.SceneObject.SetActive(true);
        var skins = GameManager.Instance.skinCatalog.dataItems[female ? 1 : 0].infoItems;
        int id = profile.idSkinReward;
        if ((uint)id < (uint)skins.Length) shown.Skeleton.SetSkin(skins[id].ID);
        else Runtime.Log.Error($"The skin to earn, {id}, is not in the catalogue.");
        shown.Skeleton.SetToSetupPose();
    }

    /// <summary>Claim: once the rewarded advert rewards, the skin is owned and worn.</summary>
    public void PressedTrySkin()
    {
        if (IsClosing) return;
        RewardedAction.Run("TrySkin", _claimed);
    }

    private void Claim()
    {
        var profile = UserConfig.Instance;
        var type = profile.typeSkinReward == 1 ? eTypeCharacter.Female : eTypeCharacter.Male;
        int id = profile.idSkinReward;
        profile.UnLockSkin(type, id);
        SkinChoice.PutOn(Runtime.Events, profile, type, id);
        EndRound(profile);
        Hide();
    }

    /// <summary>Decline: the skin is let go.</summary>
    public void PressedLoseIt()
    {
        if (IsClosing) return;
        EndRound(UserConfig.Instance);
        Hide();
    }

    private static void EndRound(UserConfig profile)
    {
        if (profile.amountPlay != WinMenu.WinsPerSkin) return;
        profile.AmountPlay = 0;
        profile.IdSkinReward = -1;
    }

    /// <summary>
    /// The back key declines, as the decline button does, and only once that button is showing: a
    /// plain close would leave the bar full and no offer at the next win.
    /// </summary>
    public override void Back()
    {
        if (Runtime.Time.Time >= _declineFrom) PressedLoseIt();
    }

    /// <summary>Leaves with the closing animation, then switches off.</summary>
    public override void Hide()
    {
        base.Hide();
        PlayClose(_hidden);
    }
}
