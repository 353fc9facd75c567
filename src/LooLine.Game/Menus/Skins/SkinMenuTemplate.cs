using System.Numerics;
using LooLine.Engine.Animation;
using LooLine.Engine.Scene;
using LooLine.Engine.UI;
using LooLine.Game.Content;
using LooLine.Game.Content.Art;
using LooLine.Game.Menus.Offers;
using LooLine.Game.Progress;
using LooLine.Game.UI;

namespace LooLine.Game.Menus.Skins;

/// <summary>
/// The skin shop as the editor would have laid it out: the boys' cards in four rows, the girls'
/// in two, each the puppet standing in its skin over its Buy, Use or Used. Hidden skins have no card.
/// </summary>
public static class SkinMenuTemplate
{
    /// <summary>The menu's name, the last part of its path.</summary>
    public const string Name = "SkinMenu";

    /// <summary>The close button's name.</summary>
    public const string CloseButton = "Close";

    private const int Columns = 4;
    private static readonly Vector2 CardSize = new(235f, 230f);
    private static readonly Vector2 Step = new(252f, 240f);
    private static readonly Vector2 ButtonSize = new(200f, 62f);

    /// <summary>A new detached skin shop, switched off.</summary>
    public static SceneObject Build()
    {
        var root = UiKit.Stretched(Name, null);
        root.AddComponent(new Image { Color = Palette.BackdropDoor });
        UiKit.Text("Title", root, "Wardrobe", 96f, Palette.Ink, new Vector2(0f, 860f), 700f);
        var close = UiKit.Button(CloseButton, root, "X", new Vector2(110f, 110f), Palette.Wall, Palette.Ink.WithAlpha(0.35f), new Vector2(440f, 860f));

        var catalog = CatalogContent.Skins();
        var items = new List<SkinItemUI>();
        // Packed so the girls' last row stands clear of the banner strip along the bottom.
        Section(root, catalog, eTypeCharacter.Male, "Boy", 780f, items);
        Section(root, catalog, eTypeCharacter.Female, "Girl", -270f, items);

        var menu = new SkinMenu { itemUIs = items.ToArray(), isPopup = false };
        root.AddComponent(menu);
        close.OnClick.Add(menu.Hide);
        root.SetActive(false);
        return root;
    }

    private static void Section(SceneObject root, ShopSkinCatalog catalog, eTypeCharacter type, string label, float top, List<SkinItemUI> items)
    {
        UiKit.Text(label + "Label", root, label, 58f, Palette.Ink.WithAlpha(0.75f), new Vector2(0f, top), 500f);
        // Hidden skins are listed by index, not by the skin's ID string.
        var hidden = type == eTypeCharacter.Female ? catalog.femaleHiddenSkins : catalog.maleHiddenSkins;
        var skins = catalog.dataItems[(int)type].infoItems;
        var rig = type == eTypeCharacter.Female ? Puppets.Girl : Puppets.Boy;
        // Counts the cards placed, apart from id, so a hidden skin leaves no gap in the grid while
        // later cards keep their catalogue index.
        int n = 0;
        for (int id = 0; id < skins.Length; id++)
        {
            if (hidden.Contains(id)) continue;
            // Columns are centred on x = 0, and the integer division gives the row. For the boys
            // (top 775), n = 5 is column 1, row 1: x = (1 - 1.5) * 252 = -126, y = 775 - 160 - 250
            // = 365. A fifth row would land at -385, over the girls' heading at -300.
            var at = new Vector2((n % Columns - (Columns - 1) / 2f) * Step.X, top - 160f - n / Columns * Step.Y);
            items.Add(Card(root, type, id, skins[id].ID, rig, at));
            n++;
        }
    }

    private static SkinItemUI Card(SceneObject root, eTypeCharacter type, int id, string skin, SkeletonData rig, Vector2 at)
    {
        var card = UiKit.Panel(SkinItemUI.ObjectName(type, id), root, CardSize, Palette.Paper, at);
        card.GetComponent<Image>()!.RaycastTarget = false;
        var stage = UiKit.Box("Preview", card, new Vector2(200f, 160f), new Vector2(0f, 12f));
        stage.AddComponent(new SkeletonAnimation { SkeletonData = rig, InitialSkinName = skin, AnimationName = SkinItemUI.IdlePose, Loop = true });
        var item = new SkinItemUI
        {
            eTypeCharacter = type,
            id = id,
            preview = stage.AddComponent(new SkeletonGraphic { PixelsPerUnit = 110f, RaycastTarget = false }),
        };

        var below = new Vector2(0f, -78f);
        var buy = UiKit.Button("Buy", card, "Get", ButtonSize, Palette.Leaf, Palette.Ink.WithAlpha(0.35f), below);
        OfferCard.AdvertMark(buy.SceneObject);
        item.buyObj = buy.SceneObject;
        item.useObj = UiKit.Button("Use", card, "Use", ButtonSize, Palette.SwitchBlue, Palette.Ink.WithAlpha(0.35f), below).SceneObject;
        // The three share one footprint and the Buy button's lip.
        card.Transform.Find("UseLip")?.SceneObject.SetActive(false);
        var used = UiKit.Box("Used", card, ButtonSize, below);
        used.AddComponent(new Image { Color = Palette.Gold, CornerRadius = UiKit.ButtonRadius, RaycastTarget = false });
        UiKit.Text("Text", used, "Worn", 36f, Palette.Ink, Vector2.Zero, ButtonSize.X);
        item.usedObj = used;
        card.AddComponent(item);
        return item;
    }
}
