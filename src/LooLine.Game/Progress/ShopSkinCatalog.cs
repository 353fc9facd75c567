namespace LooLine.Game.Progress;

/// <summary>Every character skin: entry 0 of <see cref="dataItems"/> the male ones, entry 1 the female ones.</summary>
public sealed class ShopSkinCatalog
{
    /// <summary>Skins by character type.</summary>
    public DataItem[] dataItems = Array.Empty<DataItem>();

    /// <summary>Male skin indices never chosen as a win reward.</summary>
    public List<int> maleHiddenSkins = new();

    /// <summary>Female skin indices never chosen as a win reward.</summary>
    public List<int> femaleHiddenSkins = new();
}
