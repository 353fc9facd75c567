using LooLine.Engine.Scene;
using LooLine.Game.Core;
using LooLine.Game.Menus.Ingame;

namespace LooLine.Game.Menus.Brushes;

/// <summary>
/// One brush card: locked (its advert button), owned (its use button) or in use (neither).
/// Unlocking waits for the rewarded advert's reward, then puts the brush in use at once.
/// </summary>
public sealed class BrusjUI : Component
{
    /// <summary>Placement of the brush's rewarded advert.</summary>
    public const string RewardPlacement = "RewardBrush";

    private Action _unlock = null!;

    /// <summary>The use button.</summary>
    public SceneObject? useObj;

    /// <summary>The button that unlocks the brush with a rewarded advert.</summary>
    public SceneObject? rewardObj;

    /// <summary>The "in use" mark.</summary>
    public SceneObject? usedObj;

    /// <summary>The shop the card belongs to.</summary>
    public BrushShop? brushShop;

    /// <summary>The brush id.</summary>
    public int id { get; private set; }

    /// <summary>The player owns the brush.</summary>
    public bool bought;

    /// <summary>The brush is the one drawn with.</summary>
    public bool used;

    /// <inheritdoc />
    protected override void OnCreated() => _unlock = Unlock;

    /// <summary>Sets the card up.</summary>
    public void SetData(BrushShop shop, int id, bool bought, bool used)
    {
        brushShop = shop;
        this.id = id;
        this.bought = bought;
        this.used = used;
        Refresh();
    }

    /// <summary>The advert button: the brush unlocks once the advert rewards.</summary>
    public void _buy() => RewardedAction.Run(RewardPlacement, _unlock);

    /// <summary>The use button: the brush becomes current and the level's lines take it at once.</summary>
    public void _use()
    {
        brushShop?.UseBrush(this);
        GameManager.Instance.RefreshBrush();
    }

    /// <summary>Marks the card in use or not.</summary>
    public void Use(bool use)
    {
        used = use;
        Refresh();
    }

    private void Unlock()
    {
        GameManager.Instance.userData.BuyBrush(id);
        bought = true;
        Refresh();
        _use();
    }

    private void Refresh()
    {
        useObj?.SetActive(bought && !used);
        rewardObj?.SetActive(!bought);
        usedObj?.SetActive(bought && used);
    }
}
