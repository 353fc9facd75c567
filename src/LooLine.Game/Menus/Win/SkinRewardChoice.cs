using LooLine.Engine.Runtime;
using LooLine.Game.Progress;

namespace LooLine.Game.Menus.Win;

/// <summary>
/// Picks the next skin to earn: a side drawn at random (the other one when every skin of the boy
/// is owned or hidden), then one of that side's skins that is neither owned nor hidden, uniformly.
/// </summary>
public static class SkinRewardChoice
{
    /// <summary>The very first target of an installation: the boy's skin 12.</summary>
    public const int FirstRewardSkin = 12;

    /// <summary>The side and skin to earn next, or null when the drawn side has nothing left to earn.</summary>
    public static (eTypeCharacter Side, int Skin)? Pick(ShopSkinCatalog catalog, UserConfig profile, GameRandom random)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        ArgumentNullException.ThrowIfNull(profile);
        ArgumentNullException.ThrowIfNull(random);
        var side = (eTypeCharacter)random.Range(0, 2);
        var candidates = Candidates(catalog, profile, side);
        if (candidates.Count == 0 && side == eTypeCharacter.Male)
        {
            side = eTypeCharacter.Female;
            candidates = Candidates(catalog, profile, side);
        }
        if (candidates.Count == 0) return null;
        // Fisher-Yates, then the first: a uniformly chosen candidate.
        for (int i = 0; i < candidates.Count - 1; i++)
        {
            int j = random.Range(i, candidates.Count);
            (candidates[i], candidates[j]) = (candidates[j], candidates[i]);
        }
        return (side, candidates[0]);
    }

    /// <summary>The skins of <paramref name="side"/>, ascending, that are neither hidden nor owned.</summary>
    public static List<int> Candidates(ShopSkinCatalog catalog, UserConfig profile, eTypeCharacter side)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        ArgumentNullException.ThrowIfNull(profile);
        var hidden = HiddenOf(catalog, side);
        int count = catalog.dataItems[(int)side].infoItems.Length;
        var list = new List<int>(count);
        for (int id = 0; id < count; id++)
        {
            if (!hidden.Contains(id) && !profile.HasSkin(side, id)) list.Add(id);
        }
        return list;
    }

    /// <summary>The hidden skins of <paramref name="side"/>.</summary>
    public static List<int> HiddenOf(ShopSkinCatalog catalog, eTypeCharacter side)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        return side == eTypeCharacter.Female ? catalog.femaleHiddenSkins : catalog.maleHiddenSkins;
    }
}
