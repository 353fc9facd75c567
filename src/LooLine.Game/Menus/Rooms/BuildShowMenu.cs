using System.Numerics;
using LooLine.Engine.Rendering;
using LooLine.Engine.Scene;
using LooLine.Engine.Tweening;
using LooLine.Engine.UI;
using LooLine.Game.UI;

namespace LooLine.Game.Menus.Rooms;

/// <summary>The one-time invitation to go decorating, shown over the win menu once a decoration is affordable.</summary>
public sealed class BuildShowMenu : UIMenu
{
    /// <summary>Seconds the popup takes to grow or shrink.</summary>
    public const float PopupSeconds = 0.5f;

    /// <summary>Alpha of the backdrop once it has darkened.</summary>
    public const float ShadeAlpha = 0.85f;

    /// <summary>The popup panel.</summary>
    public Transform? popup;

    /// <summary>The backdrop.</summary>
    public Image? bg;

    /// <summary>Darkens the backdrop and grows the popup.</summary>
    public override void Show()
    {
        base.Show();
        if (bg != null)
        {
            Runtime.Tweens.Kill(bg);
            bg.Color = new Color(0f, 0f, 0f, 0f);
            bg.FadeTo(ShadeAlpha, 0.25f).SetEase(Ease.Linear).SetUpdate(true);
        }
        if (popup == null) return;
        Runtime.Tweens.Kill(popup);
        popup.LocalScale = new Vector3(0f, 0f, 1f);
        popup.ScaleTo(Vector3.One, PopupSeconds).SetEase(Ease.OutBack).SetUpdate(true);
    }

    /// <summary>Shrinks the popup away, then switches the menu off.</summary>
    public override void Hide()
    {
        base.Hide();
        if (popup == null)
        {
            SceneObject.SetActive(false);
            return;
        }
        Runtime.Tweens.Kill(popup);
        popup.ScaleTo(new Vector3(0f, 0f, 1f), PopupSeconds).SetEase(Ease.InBack).SetUpdate(true).OnComplete(() => SceneObject.SetActive(false));
    }

    /// <summary>Goes decorating; the win menu stays beneath.</summary>
    public void PressedBuildBtn()
    {
        Hide();
        UIManager.Instance.ShowDecorMenu();
    }
}
