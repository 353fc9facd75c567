/*
 * Two tables of character looks, one per sex, and the lookup that turns a skin number into a row
 * of one of them. For picks the table from the character type and wraps the number round that
 * table's length, so the two lists can grow independently. A row's position decides which skins
 * wear it, so inserting or reordering rows changes the looks of existing skin numbers. Rows mix
 * the shared Palette colours with a few clothing colours private to this class.
 */
using LooLine.Engine.Rendering;
using LooLine.Game.Progress;

namespace LooLine.Game.Content.Art;

/// <summary>
/// The looks the character skins are drawn from. Skin k of the catalogue wears look
/// k modulo the count, so a longer catalogue still gets a look for every skin. Each look
/// differs from its neighbours in its accessory, not only in colour.
/// </summary>
internal static class Outfits
{
    /// <summary>
    /// These clothing colours must stay above the two tables. Static field initialisers run in
    /// textual order, so a table placed before them would be built from default values instead of
    /// these colours.
    /// </summary>
    private static readonly Color Denim = Color.FromHex("#4D6A9E");
    private static readonly Color Navy = Color.FromHex("#34496E");
    private static readonly Color Grass = Color.FromHex("#5DB86B");
    private static readonly Color Cream = Color.FromHex("#FFF3D6");
    private static readonly Color Plum = Color.FromHex("#8D62C7");
    private static readonly Color Teal = Color.FromHex("#3FB7B0");
    private static readonly Color Sun = Color.FromHex("#FFCF4A");
    private static readonly Color Charcoal = Color.FromHex("#4A4658");

    /// <summary>
    /// Eighteen rows, each giving top, bottom, hair, skin tone, accessory and accessory colour. The
    /// first row wears no accessory but still has to pass a colour for it.
    /// </summary>
    public static readonly Outfit[] Boy =
    {
        new(Palette.Boy, Navy, Palette.HairBrown, Palette.SkinLight, Accessory.None, Palette.Ink),
        new(Palette.SwitchRed, Denim, Palette.HairDark, Palette.SkinDeep, Accessory.Cap, Palette.SwitchRed),
        new(Grass, Charcoal, Palette.HairBlond, Palette.SkinLight, Accessory.Sunglasses, Palette.Ink),
        new(Plum, Navy, Palette.HairGinger, Palette.SkinLight, Accessory.Crown, Palette.Gold),
        new(Palette.Paper, Charcoal, Palette.HairDark, Palette.SkinDeep, Accessory.ChefHat, Palette.Paper),
        new(Navy, Denim, Palette.HairBrown, Palette.SkinLight, Accessory.WizardHat, Plum),
        new(Palette.Paper, Charcoal, Palette.HairDark, Palette.SkinLight, Accessory.Bandana, Palette.SwitchRed),
        new(Palette.Paper, Palette.Paper, Palette.HairBrown, Palette.SkinDeep, Accessory.Helmet, Palette.Glass),
        new(Charcoal, Charcoal, Palette.HairDark, Palette.SkinLight, Accessory.NinjaMask, Charcoal),
        new(Palette.SwitchRed, Denim, Palette.HairBlond, Palette.SkinLight, Accessory.CowboyHat, Palette.WoodDark),
        new(Palette.Steel, Palette.SteelDark, Palette.HairBrown, Palette.SkinLight, Accessory.KnightHelmet, Palette.Steel),
        new(Grass, Palette.Paper, Palette.HairGinger, Palette.SkinDeep, Accessory.Headband, Palette.SwitchRed),
        new(Palette.SwitchBlue, Palette.SwitchRed, Palette.HairDark, Palette.SkinLight, Accessory.HeroMask, Palette.SwitchRed),
        new(Palette.SteelDark, Palette.Steel, Palette.HairDark, Palette.Steel, Accessory.Antenna, Palette.SwitchRed),
        new(Charcoal, Charcoal, Palette.HairDark, Color.FromHex("#EDE6F2"), Accessory.Collar, Palette.SwitchRed),
        new(Palette.Wood, Palette.WoodDark, Palette.HairBrown, Palette.SkinLight, Accessory.Deerstalker, Palette.Wood),
        new(Palette.SwitchRed, Palette.SwitchRed, Palette.Paper, Palette.SkinLight, Accessory.SantaHat, Palette.SwitchRed),
        new(Teal, Denim, Palette.HairDark, Color.FromHex("#A9D39A"), Accessory.Bandage, Palette.Paper),
    };

    /// <summary>
    /// Nine rows, half the length of Boy, so looks repeat sooner here. Top and bottom share one
    /// colour except in the witch hat row.
    /// </summary>
    public static readonly Outfit[] Girl =
    {
        new(Palette.Girl, Palette.Girl, Palette.HairBrown, Palette.SkinLight, Accessory.Bow, Palette.GirlDark),
        new(Sun, Sun, Palette.HairBlond, Palette.SkinLight, Accessory.Flower, Palette.Paper),
        new(Teal, Teal, Palette.HairDark, Palette.SkinDeep, Accessory.Cap, Teal),
        new(Plum, Plum, Palette.HairGinger, Palette.SkinLight, Accessory.Crown, Palette.Gold),
        new(Cream, Cream, Palette.HairBrown, Palette.SkinDeep, Accessory.BunnyEars, Palette.Paper),
        new(Palette.SwitchRed, Palette.SwitchRed, Palette.HairDark, Palette.SkinLight, Accessory.Sunglasses, Palette.Ink),
        new(Color.FromHex("#BDE8D8"), Color.FromHex("#BDE8D8"), Palette.HairBlond, Palette.SkinLight, Accessory.Tiara, Palette.Steel),
        new(Plum, Charcoal, Palette.HairGinger, Palette.SkinLight, Accessory.WitchHat, Charcoal),
        new(Teal, Teal, Palette.SwitchRed, Palette.SkinDeep, Accessory.Starfish, Palette.MonsterOrange),
    };

    /// <summary>The look for skin <paramref name="index"/> of a character.</summary>
    public static Outfit For(eTypeCharacter sex, int index)
    {
        // Any value other than Female falls through to the Boy table.
        var looks = sex == eTypeCharacter.Female ? Girl : Boy;
        // Skin 20 gives 20 % 18 = 2 for a boy, the sunglasses row, and 20 % 9 = 2 for a girl, the
        // cap row. A negative index keeps its sign under % and can throw.
        return looks[index % looks.Length];
    }
}
