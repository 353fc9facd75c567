namespace LooLine.Game.Progress;

/// <summary>Every toilet look; the index is the toilet index of the profile.</summary>
public sealed class ShopToiletCatalog
{
    /// <summary>The toilet looks.</summary>
    public InfoToilet[] infoToilets = Array.Empty<InfoToilet>();
}
