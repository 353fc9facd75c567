namespace LooLine.Game.Progress;

/// <summary>One toilet look: its skin name on the toilet puppet.</summary>
public sealed class InfoToilet
{
    /// <summary>Skin name on the toilet puppet.</summary>
    public string id;

    /// <summary>Shop price; toilets are won through adverts, so nothing reads it.</summary>
    public int price;

    /// <summary>A toilet look named <paramref name="id"/>.</summary>
    public InfoToilet(string id, int price = 0)
    {
        this.id = id;
        this.price = price;
    }
}
