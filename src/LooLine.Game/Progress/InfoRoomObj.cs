namespace LooLine.Game.Progress;

/// <summary>One room decoration.</summary>
public sealed class InfoRoomObj
{
    /// <summary>Coin price; 0 or less means a rewarded advert unlocks it instead.</summary>
    public int price;

    /// <summary>A decoration costing <paramref name="price"/> coins.</summary>
    public InfoRoomObj(int price) => this.price = price;
}
