using LooLine.Game.Core;
using LooLine.Game.Progress;
using LooLine.Game.UI;

namespace LooLine.Game.Menus.Brushes;

/// <summary>
/// The brush shop: one card per brush id, set up from the brush record whenever the shop opens,
/// and kept drawn above its siblings while open.
/// </summary>
public sealed class BrushShop : UIMenu
{
    /// <summary>Where its template is registered.</summary>
    public const string Path = "UI/BrushShop";

    /// <summary>Seconds between two moves to the top.</summary>
    public const float TopCheckSeconds = 0.1f;

    /// <summary>The cards; index = brush id.</summary>
    public BrusjUI[] brushUIs = Array.Empty<BrusjUI>();

    /// <summary>The card of the brush in use.</summary>
    public BrusjUI? currentUseBrushUI;

    /// <summary>The brush record.</summary>
    public UserData userData = null!;

    /// <summary>Time since the last move to the top.</summary>
    public float checkTime;

    /// <inheritdoc />
    protected override void OnCreated() => userData = GameManager.Instance.userData;

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        var bought = userData.boughtBrushes;
        for (int i = 0; i < brushUIs.Length; i++)
        {
            brushUIs[i].SetData(this, i, Contains(bought, i), i == userData.currentBrushId);
        }
        int current = userData.currentBrushId;
        currentUseBrushUI = current >= 0 && current < brushUIs.Length ? brushUIs[current] : null;
        Transform.SetAsLastSibling();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (checkTime < TopCheckSeconds)
        {
            checkTime += Runtime.Time.UnscaledDeltaTime;
            Transform.SetAsLastSibling();
        }
        else checkTime = 0f;
    }

    /// <summary>Makes <paramref name="entry"/>'s brush the current one; the record is saved only when it changes.</summary>
    public void UseBrush(BrusjUI entry)
    {
        currentUseBrushUI?.Use(false);
        currentUseBrushUI = entry;
        entry.Use(true);
        userData.UseBrush(entry.id);
    }

    /// <summary>Switches the shop off, whatever its flags.</summary>
    public override void Hide()
    {
        base.Hide();
        if (SceneObject.ActiveSelf) SceneObject.SetActive(false);
    }

    /// <summary>Back to the home screen.</summary>
    public void PressedBackBtn()
    {
        Hide();
        UIManager.Instance.ShowMainMenu();
    }

    /// <inheritdoc />
    public override void Back() => PressedBackBtn();

    private static bool Contains(IReadOnlyList<int> list, int id)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] == id) return true;
        }
        return false;
    }
}
