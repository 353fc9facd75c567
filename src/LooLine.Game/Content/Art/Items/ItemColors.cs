/*
 * Holds the fixed colours that the item drawings share, each parsed from its hex string when the
 * type is initialised. Several items may use one tone, so changing Orange recolours both the juice
 * and the medicine bottle.
 */
using LooLine.Engine.Rendering;

namespace LooLine.Game.Content.Art.Items;

/// <summary>The few colours the items add to the palette.</summary>
internal static class ItemColors
{
    public static readonly Color Bread = Color.FromHex("#F2CD8C");
    public static readonly Color Lettuce = Color.FromHex("#8FD17E");
    public static readonly Color Tomato = Color.FromHex("#EC5F62");
    public static readonly Color Orange = Color.FromHex("#F8A541");
    public static readonly Color Cream = Color.FromHex("#FFF1D6");
    public static readonly Color Mint = Color.FromHex("#A6E3C8");
    public static readonly Color Sky = Color.FromHex("#9FD4F5");
    public static readonly Color Plaster = Color.FromHex("#F5C9A0");
    public static readonly Color Fur = Color.FromHex("#C98B5A");
    public static readonly Color Lilac = Color.FromHex("#C7A9EE");
    public static readonly Color Pink = Color.FromHex("#F7A6C1");
    /// <summary>
    /// Separate from Palette.Paper: the map's sheet uses this one, while labels and highlights use
    /// the palette's.
    /// </summary>
    public static readonly Color Paper = Color.FromHex("#F6EBD0");
}
