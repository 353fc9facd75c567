using LooLine.Game.UI;

namespace LooLine.Game.Menus.Skins;

/// <summary>
/// The skin shop: a card per skin a player may wear. Opened from the home screen it returns
/// there when it closes; opened over the win menu it returns to that.
/// </summary>
public sealed class SkinMenu : UIMenu
{
    /// <summary>The cards, boys then girls.</summary>
    public SkinItemUI[] itemUIs = Array.Empty<SkinItemUI>();

    /// <summary>A skin shop with the shop's defaults.</summary>
    public SkinMenu()
    {
        canCache = true;
        isPopup = true;
    }

    /// <inheritdoc />
    public override void Show()
    {
        base.Show();
        foreach (var item in itemUIs) item.Init();
    }

    /// <inheritdoc />
    public override void Hide()
    {
        base.Hide();
        SceneObject.SetActive(false);
        var ui = UIManager.Instance;
        var win = ui.GetMenu<UIMenu>(UIManager.pathWinMenu);
        if (win is not { SceneObject.ActiveInHierarchy: true }) ui.ShowMainMenu();
    }
}
