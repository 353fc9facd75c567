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
    private static readonly Color Denim = Color.FromHex("#4D6A9E");
    private static readonly Color Navy = Color.FromHex("#34496E");
    private static readonly Color Grass = Color.FromHex("#5DB86B");
    private static readonly Color Cream = Color.FromHex("#FFF3D6");
    private static readonly Color Plum = Color.FromHex("#8D62C7");
    private static readonly Color Teal = Color.FromHex("#3FB7B0");
    private static readonly Color Sun = Color.FromHex("#FFCF4A");
    private static readonly Color Charcoal = Color.FromHex("#4A4658");

    public static readonly Outfit[] Boy =
    {
        new(Palette.Boy, Navy, Palette.HairBrown, Palette.SkinLight, Accessory.None, Palette.Ink),
        new(Palette.SwitchRed, Denim, Palette.HairDark, Palette.SkinDeep, Accessory.Cap, Palette.SwitchRed),
        new(Grass, Charcoal, Palette.HairBlond, Palette.SkinLight, Accessory.Sunglasses, Palette.Ink),
        new(Plum, Navy, Palette.HairGinger, Palette.SkinLight, Accessory.Crown, Palette.Gold),
        new(Palette.Paper, Charcoal, Palette.HairDark, Palette.SkinDeep, Accessory.ChefHat, Palette.Paper),
        new(Navy, Denim, Palette.HairBrown, Palette.SkinLight, Accessory.WizardHat, Plum),
    };

    public static readonly Outfit[] Girl =
    {
        new(Palette.Girl, Palette.Girl, Palette.HairBrown, Palette.SkinLight, Accessory.Bow, Palette.GirlDark),
        new(Sun, Sun, Palette.HairBlond, Palette.SkinLight, Accessory.Flower, Palette.Paper),
        new(Teal, Teal, Palette.HairDark, Palette.SkinDeep, Accessory.Cap, Teal),
        new(Plum, Plum, Palette.HairGinger, Palette.SkinLight, Accessory.Crown, Palette.Gold),
        new(Cream, Cream, Palette.HairBrown, Palette.SkinDeep, Accessory.BunnyEars, Palette.Paper),
        new(Palette.SwitchRed, Palette.SwitchRed, Palette.HairDark, Palette.SkinLight, Accessory.Sunglasses, Palette.Ink),
    };

    /// <summary>The look for skin <paramref name="index"/> of a character.</summary>
    public static Outfit For(eTypeCharacter sex, int index)
    {
        var looks = sex == eTypeCharacter.Female ? Girl : Boy;
        return looks[index % looks.Length];
    }
}
