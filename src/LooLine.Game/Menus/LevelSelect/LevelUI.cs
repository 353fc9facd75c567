using System.Globalization;
using System.Numerics;
using LooLine.Engine.Scene;
using LooLine.Engine.Tweening;
using LooLine.Engine.UI;
using LooLine.Game.Core;
using LooLine.Game.Progress;
using LooLine.Game.UI;

namespace LooLine.Game.Menus.LevelSelect;

/// <summary>One level button: pops in after the ones before it, shows a lock above the best level reached, and starts its level when open.</summary>
public sealed class LevelUI : Component
{
    /// <summary>Seconds between the pops of two neighbouring buttons.</summary>
    public const float PopInterval = 0.1f;

    /// <summary>Seconds a button takes to pop in.</summary>
    public const float PopSeconds = 0.5f;

    /// <summary>The draw-mode level it starts, from 1.</summary>
    public int level;

    /// <summary>The number shown.</summary>
    public Label? levelTxt;

    /// <summary>The lock mark.</summary>
    public SceneObject? lockObj;

    /// <summary>Above the best level reached: clicks do nothing.</summary>
    public bool isLock;

    /// <summary>The button listened to.</summary>
    public Button? animatedButton;

    /// <summary>Sets the button up for <paramref name="level"/> and pops it in after its turn.</summary>
    public void Init(int level)
    {
        this.level = level;
        SceneObject.Name = "Level" + level.ToString(CultureInfo.InvariantCulture);
        var t = Transform;
        Runtime.Tweens.Kill(t);
        t.LocalScale = new Vector3(0f, 0f, 0f);
        t.ScaleTo(Vector3.One, PopSeconds).SetEase(Ease.OutBack).SetDelay(((level - 1) % 10) * PopInterval).SetUpdate(true);
        if (levelTxt != null) levelTxt.Text = level.ToString(CultureInfo.InvariantCulture);
        isLock = UserConfig.Instance.bestLevel < level;
        lockObj?.SetActive(isLock);
        levelTxt?.SceneObject.SetActive(!isLock);
    }

    /// <inheritdoc />
    protected override void OnStarted() => animatedButton?.OnClick.Add(OnClick);

    private void OnClick()
    {
        if (isLock) return;
        int chosen = level;
        FadeMenu.Instance.Fade(() =>
        {
            // The level comes up alone, with the in-game menu over it.
            SceneObject.GetComponentInParent<LevelMenu>()?.Hide();
            // Set first: the in-game menu labels itself with the current level as it shows.
            UserConfig.Instance.CurLevel = chosen;
            UIManager.Instance.ShowIngameMenu();
            GameManager.Instance.LoadLevel();
        });
    }
}
