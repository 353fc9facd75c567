namespace LooLine.Game.Menus.Economy;

/// <summary>A change of the balance on its way: the amount and what runs when its last coin lands.</summary>
internal sealed class CoinPayment
{
    public CoinPayment(int coinAdd, Action? callback)
    {
        CoinAdd = coinAdd;
        Callback = callback;
    }

    /// <summary>Coins added; negative for a charge.</summary>
    public int CoinAdd { get; }

    public Action? Callback { get; }
}
