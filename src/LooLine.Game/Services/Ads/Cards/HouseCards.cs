using LooLine.Game.Content.Art;

namespace LooLine.Game.Services.Ads.Cards;

/// <summary>The house cards, in the order the house network serves them.</summary>
public static class HouseCards
{
    /// <summary>
    /// Built on the first read through All or At, then kept, so the sprites are drawn once and
    /// shared by later callers. A card's position is its index.
    /// </summary>
    private static readonly Lazy<HouseCard[]> s_all = new(() =>
    [
        new HouseCard("Rope Rescue", "Drag the rope around the rocks", "Play rope levels", Palette.SwitchBlue, Palette.BoyDark, HouseCardArt.Rope()),
        new HouseCard("Happy Mode", "Fetch each friend the right thing", "Play happy puzzles", Palette.Leaf, Palette.MonsterGreen, HouseCardArt.Happy()),
        new HouseCard("Pet Mode", "Bring the pets home, paw by paw", "Play with pets", Palette.Gold, Palette.GoldDark, HouseCardArt.Pet()),
        new HouseCard("Decorate the Rooms", "Spend your coins on three rooms", "Open the rooms", Palette.Both, Palette.BothDark, HouseCardArt.Room()),
        new HouseCard("A New Look", "Dress your walkers in a new skin", "See the skins", Palette.Girl, Palette.GirlDark, HouseCardArt.Skin()),
    ]);

    /// <summary>Every card.</summary>
    public static IReadOnlyList<HouseCard> All => s_all.Value;

    /// <summary>The card of the rope levels.</summary>
    public static HouseCard Rope => All[0];

    /// <summary>The card of the happy puzzles.</summary>
    public static HouseCard Happy => All[1];

    /// <summary>The card of the pet levels.</summary>
    public static HouseCard Pet => All[2];

    /// <summary>
    /// The card at <paramref name="index"/>, wrapping round; the one after it when that is the
    /// <paramref name="playing"/> part's own card, which would only send the player where they are.
    /// </summary>
    public static HouseCard At(int index, HouseCard? playing = null)
    {
        var card = All[Wrap(index)];
        return card == playing ? All[Wrap(index + 1)] : card;
    }

    private static int Wrap(int index) => (int)((uint)index % (uint)All.Count);
}
