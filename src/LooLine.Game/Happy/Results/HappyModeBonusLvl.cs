using LooLine.Engine.Assets;
using LooLine.Engine.Scene;
using LooLine.Game.Core;
using LooLine.Game.Qelt;
using LooLine.Game.Services.Bridge;
using LooLine.Game.UI;

namespace LooLine.Game.Happy;

/// <summary>
/// The offer of a bonus puzzle: its preview picture, played for a rewarded advert, or declined
/// for the next regular puzzle. Without a reward the offer stays open.
/// </summary>
public sealed class HappyModeBonusLvl : UIMenu
{
    /// <summary>A panel that simply switches off.</summary>
    public HappyModeBonusLvl() => isPopup = false;

    /// <summary>The rewarded advert's placement.</summary>
    public const string Placement = "BonusLvlHappy";

    /// <summary>Where the preview picture goes.</summary>
    public Transform? sceneParent;

    /// <summary>Shows the offer with a copy of <paramref name="level"/>'s preview.</summary>
    public void Show(Template level)
    {
        ArgumentNullException.ThrowIfNull(level);
        if (sceneParent is { ChildCount: > 0 }) sceneParent.GetChild(0).SceneObject.Destroy();
        // The puzzle is built off-scene for its preview alone; the rest never comes to life.
        var preview = level.Check() ? level.BuildPart(root => root.GetComponent<Level>()?.previewScene) : null;
        ResultScene.Place(preview, sceneParent, Runtime.Log, level.Path);
        SceneObject.SetActive(true);
    }

    /// <summary>Plays the bonus puzzle once a rewarded advert has paid for it.</summary>
    public void _play() => OrukBridge.instance?.ShowRewarded(Placement, () =>
    {
        GameManager.Instance.LoadHappyLevel(true);
        SceneObject.SetActive(false);
    }, null);

    /// <summary>Declines: the next regular puzzle, or home when the last one has been won.</summary>
    public void _close()
    {
        var play = GamePlay.instance;
        if (play != null && play.HasLevel(false)) play.PlayCurrent(false);
        else play?.goHome();
        SceneObject.SetActive(false);
    }

    /// <summary>The back key declines, as No thanks does.</summary>
    public override void Back() => _close();
}
