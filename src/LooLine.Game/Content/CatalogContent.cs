using LooLine.Game.Progress;

namespace LooLine.Game.Content;

/// <summary>
/// The shop catalogues as a designer would set them up: character skins, toilet looks and the
/// three decorated rooms. Each call builds fresh objects, so two games never share one.
/// Male skins 0-5 and 11 are the ones every player starts with; 12 is the first win reward.
/// </summary>
public static class CatalogContent
{
    private static readonly string[] MaleSkins =
    {
        "boy_classic", "boy_cap", "boy_shades", "boy_king", "boy_chef", "boy_wizard",
        "boy_pirate", "boy_astronaut", "boy_ninja", "boy_cowboy", "boy_knight", "boy_sporty",
        "boy_superhero", "boy_robot", "boy_vampire", "boy_detective", "boy_santa", "boy_zombie",
    };

    private static readonly string[] FemaleSkins =
    {
        "girl_classic", "girl_sunny", "girl_sporty", "girl_queen", "girl_bunny",
        "girl_rockstar", "girl_fairy", "girl_witch", "girl_mermaid",
    };

    // Seasonal looks: they exist for the puppets but are never offered as a reward.
    private static readonly int[] MaleHidden = { 16, 17 };
    private static readonly int[] FemaleHidden = { 8 };

    private static readonly string[] Toilets =
    {
        "toilet_classic", "toilet_gold", "toilet_wood", "toilet_marble", "toilet_royal",
        "toilet_space", "toilet_jungle", "toilet_candy", "toilet_ice",
    };

    // Coin prices of the five decorations of each room; 0 is unlocked by a rewarded advert.
    private static readonly int[][] RoomPrices =
    {
        new[] { 100, 150, 0, 200, 250 }, // Killer
        new[] { 150, 0, 200, 0, 300 }, // Musician
        new[] { 200, 250, 0, 300, 400 }, // Thriller
    };

    /// <summary>The character skins: entry 0 male, entry 1 female.</summary>
    public static ShopSkinCatalog Skins() => new()
    {
        dataItems = new[] { Skinset(eTypeCharacter.Male, MaleSkins), Skinset(eTypeCharacter.Female, FemaleSkins) },
        maleHiddenSkins = new List<int>(MaleHidden),
        femaleHiddenSkins = new List<int>(FemaleHidden),
    };

    /// <summary>The toilet looks.</summary>
    public static ShopToiletCatalog ToiletLooks()
    {
        var looks = new InfoToilet[Toilets.Length];
        for (int i = 0; i < looks.Length; i++) looks[i] = new InfoToilet(Toilets[i]);
        return new ShopToiletCatalog { infoToilets = looks };
    }

    /// <summary>The three rooms: Killer, Musician, Thriller.</summary>
    public static RoomCatalog Rooms()
    {
        var rooms = new DataRoomObj[RoomPrices.Length];
        for (int r = 0; r < rooms.Length; r++)
        {
            var decorations = new InfoRoomObj[RoomPrices[r].Length];
            for (int k = 0; k < decorations.Length; k++) decorations[k] = new InfoRoomObj(RoomPrices[r][k]);
            rooms[r] = new DataRoomObj { ID = r, infoRoomObjs = decorations };
        }
        return new RoomCatalog { dataRoomObjs = rooms };
    }

    private static DataItem Skinset(eTypeCharacter type, string[] names)
    {
        var skins = new InfoItem[names.Length];
        for (int i = 0; i < names.Length; i++) skins[i] = new InfoItem(names[i], names[i] + "_win");
        return new DataItem { eTypeCharacter = type, infoItems = skins };
    }
}
