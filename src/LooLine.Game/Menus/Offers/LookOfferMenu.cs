using LooLine.Game.Menus.Ingame;
using LooLine.Game.UI;

namespace LooLine.Game.Menus.Offers;

/// <summary>
/// What the two look offers share: they pop in with what they offer laid on their two cards,
/// either card is taken once a rewarded advert has paid, and they switch off once they have left.
/// </summary>
public abstract class LookOfferMenu : PopupMenu
{
    private readonly Action _hidden, _take1, _take2;

    /// <summary>An offer whose choices are wired once, so a press allocates nothing.</summary>
    protected LookOfferMenu()
    {
        _hidden = () => SceneObject.SetActive(false);
        _take1 = () => Choose(0);
        _take2 = () => Choose(1);
    }

    /// <summary>The placement the rewarded advert is asked for under.</summary>
    protected abstract string Placement { get; }

    /// <summary>Lays the looks on offer on the cards as the menu opens.</summary>
    protected abstract void Offer();

    /// <summary>Puts on the look of card <paramref name="card"/> (0 or 1), paid for.</summary>
    protected abstract void Take(int card);

    /// <inheritdoc />
    public override void Show()
    {
        base.Show();
        PlayOpen();
        Offer();
    }

    /// <summary>Card 0 (the first) or 1 (the second), paid by a rewarded advert; nothing while the menu leaves.</summary>
    protected void Press(int card)
    {
        if (IsClosing) return;
        RewardedAction.Run(Placement, card != 0 ? _take2 : _take1);
    }

    private void Choose(int card)
    {
        Take(card);
        Hide();
    }

    /// <summary>Leaves with the closing animation, then switches off.</summary>
    public override void Hide()
    {
        base.Hide();
        PlayClose(_hidden);
    }
}
