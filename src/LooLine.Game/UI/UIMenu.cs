using System.Numerics;
using LooLine.Engine.Scene;
using LooLine.Engine.UI;

namespace LooLine.Game.UI;

/// <summary>
/// Base of every menu: it stretches over its layer when it starts, shows by switching its object
/// on, and hides by its two flags. Overrides call the base first.
/// </summary>
public class UIMenu : Component
{
    /// <summary>Keep the object when the menu hides; when false it is destroyed and loaded again next time.</summary>
    public bool canCache = true;

    /// <summary>The base hide leaves the object alone: the menu closes itself by its own animation or override.</summary>
    public bool isPopup = true;

    /// <summary>The menu's own layout rectangle, taken when it starts.</summary>
    public RectTransform? rect;

    /// <inheritdoc />
    protected override void OnStarted()
    {
        rect = GetComponent<RectTransform>();
        if (rect == null) return;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
    }

    /// <summary>Switches the menu's object on.</summary>
    public virtual void Show() => SceneObject.SetActive(true);

    /// <summary>Destroys a menu that does not cache; a popup is left alone; any other menu is switched off.</summary>
    public virtual void Hide()
    {
        if (!canCache) SceneObject.Destroy();
        else if (!isPopup) SceneObject.SetActive(false);
    }

    /// <summary>
    /// What the back key does to this menu when it is the top one: hide it, and switch it off
    /// whatever its flags, so the back key always closes something.
    /// </summary>
    public virtual void Back()
    {
        Hide();
        if (SceneObject.ActiveSelf) SceneObject.SetActive(false);
    }
}
