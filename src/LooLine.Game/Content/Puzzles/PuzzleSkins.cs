using LooLine.Game.Progress;

namespace LooLine.Game.Content.Puzzles;

/// <summary>The catalogue skins a puzzle's walkers may wear, by sex and index.</summary>
internal static class PuzzleSkins
{
    private static readonly Lazy<ShopSkinCatalog> s_catalog = new(CatalogContent.Skins);

    /// <summary>How many skins there are for <paramref name="sex"/>.</summary>
    public static int Count(eTypeCharacter sex) => s_catalog.Value.dataItems[(int)sex].infoItems.Length;

    /// <summary>The skin name of skin <paramref name="index"/> for <paramref name="sex"/>.</summary>
    public static string Name(eTypeCharacter sex, int index) => s_catalog.Value.dataItems[(int)sex].infoItems[index].ID;
}
