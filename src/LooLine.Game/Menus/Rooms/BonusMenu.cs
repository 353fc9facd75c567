using System.Numerics;
using LooLine.Engine.Scene;
using LooLine.Engine.Tweening;
using LooLine.Game.Core;
using LooLine.Game.Menus.Ingame;
using LooLine.Game.UI;

namespace LooLine.Game.Menus.Rooms;

/// <summary>
/// The offer of a bonus level between two draw levels: Play, paid with a rewarded advert, or Miss It,
/// which only becomes reachable after a pause and goes on to the next draw level.
/// </summary>
public sealed class BonusMenu : UIMenu
{
    /// <summary>Placement of the bonus level's rewarded advert.</summary>
    public const string PlayPlacement = "PlayBonus";

    /// <summary>Seconds each part takes to pop in.</summary>
    public const float PopSeconds = 0.25f;

    /// <summary>Seconds before Miss It pops in.</summary>
    public const float SkipDelay = 2.5f;

    private GameManager _game = null!;
    private UIManager _menus = null!;
    private Action _play = null!;

    /// <summary>The panel.</summary>
    public Transform? content;

    /// <summary>The Play button.</summary>
    public Transform? playBtn;

    /// <summary>The Miss It button.</summary>
    public Transform? skipBtn;

    /// <summary>The title, shown once the panel is in.</summary>
    public SceneObject? title;

    /// <inheritdoc />
    protected override void OnCreated()
    {
        _game = GameManager.Instance;
        _menus = UIManager.Instance;
        _play = () => FadeMenu.Instance.Fade(PlayBonus);
    }

    /// <summary>Pops the panel in, then Play, and Miss It only after a pause.</summary>
    public override void Show()
    {
        base.Show();
        title?.SetActive(false);
        foreach (var t in new[] { content, playBtn, skipBtn })
        {
            if (t == null) continue;
            Runtime.Tweens.Kill(t);
            t.LocalScale = new Vector3(0f, 0f, 1f);
        }
        content?.ScaleTo(Vector3.One, PopSeconds).SetEase(Ease.OutBack).SetUpdate(true).OnComplete(() => title?.SetActive(true));
        playBtn?.ScaleTo(Vector3.One, PopSeconds).SetDelay(PopSeconds).SetEase(Ease.OutBack).SetUpdate(true);
        skipBtn?.ScaleTo(Vector3.One, PopSeconds).SetDelay(SkipDelay).SetEase(Ease.OutBack).SetUpdate(true);
    }

    /// <summary>Switches the menu off, whatever its flags.</summary>
    public override void Hide()
    {
        base.Hide();
        if (SceneObject.ActiveSelf) SceneObject.SetActive(false);
    }

    /// <summary>The back key misses the bonus level: the screen beneath is gone.</summary>
    public override void Back() => PressedMissIt();

    /// <summary>Plays the bonus level once a rewarded advert has been watched.</summary>
    public void PressedPlayBonus() => RewardedAction.Run(PlayPlacement, _play);

    /// <summary>Goes on to the next draw level behind the fade.</summary>
    public void PressedMissIt() => FadeMenu.Instance.Fade(() =>
    {
        Hide();
        _menus.ShowIngameMenu();
        _game.LoadLevel();
    });

    private void PlayBonus()
    {
        Hide();
        _game.ActivePetMode(false);
        _game.mode = Mode.Bonus;
        _menus.ShowIngameMenu();
        _game.LoadLevel();
    }
}
