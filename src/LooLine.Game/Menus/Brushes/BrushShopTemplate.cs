/*
 * Assembles the brush shop's object tree once, in code, and leaves its state to be filled in
 * later. Build lays out the page and calls Card for each brush; Card paints the sample through
 * Stroke, wires the buttons to its BrusjUI, and uses Group to make each button switchable as a
 * unit. Nothing here decides which look a card shows: BrushShop does that through SetData when it
 * is enabled, and BrusjUI then toggles the three objects assigned here.
 */
using System.Globalization;
using System.Numerics;
using LooLine.Engine.Rendering;
using LooLine.Engine.Scene;
using LooLine.Engine.UI;
using LooLine.Game.Content.Art;
using LooLine.Game.Draw;
using LooLine.Game.Menus.Rooms;
using LooLine.Game.Progress;
using LooLine.Game.UI;

namespace LooLine.Game.Menus.Brushes;

/// <summary>
/// The brush shop: a card per brush with a sample stroke drawn in the brush (its sparkles along it
/// for a brush with a trail), its name, and its Unlock (advert), Use and "In use" looks.
/// </summary>
public static class BrushShopTemplate
{
    /// <summary>The shop's object name.</summary>
    public const string Name = "BrushShop";

    /// <summary>A card's size.</summary>
    public static readonly Vector2 CardSize = new(460f, 420f);

    // The colours of each brush's trail sparkles; brush 0 has none.
    private static readonly Color[][] s_trail =
    {
        Array.Empty<Color>(),
        new[] { Palette.Paper },
        new[] { Palette.Gold },
        new[] { Palette.Leaf, Palette.GoldLight, Palette.Paper },
        new[] { Palette.Girl },
    };

    /// <summary>A new detached shop.</summary>
    public static SceneObject Build()
    {
        var root = UiKit.Stretched(Name, null);
        var shop = root.AddComponent(new BrushShop { isPopup = false });
        root.AddComponent(new Image { Color = Palette.BackdropToilet });
        var banner = UiKit.Panel("TitleBanner", root, new Vector2(560f, 140f), Palette.Paper, new Vector2(0f, 720f));
        UiKit.Text("Title", banner, "Brushes", 80f, Palette.Ink, Vector2.Zero, 520f);
        var brushes = Content.Art.Brushes.ForCharacter(eTypeCharacter.Male);
        shop.brushUIs = new BrusjUI[brushes.Length];
        for (int id = 0; id < brushes.Length; id++)
        {
            // Two columns at x -250 and 250; the integer division id / 2 gives the row, so id 3
            // lands at (250, -80). The steps of 500 and 460 leave 40 between cards.
            var at = new Vector2(((id % 2) - 0.5f) * 500f, 380f - ((id / 2) * 460f));
            // The slot must equal the brush id, because the shop passes the array index to SetData
            // as the id.
            shop.brushUIs[id] = Card(root, id, brushes[id], at);
        }
        MenuArt.BackButton(root).OnClick.Add(shop.PressedBackBtn);
        return root;
    }

    private static BrusjUI Card(SceneObject root, int id, LineBrush brush, Vector2 at)
    {
        var card = UiKit.Panel("Brush" + id.ToString(CultureInfo.InvariantCulture), root, CardSize, Palette.Paper, at);
        var ui = card.AddComponent<BrusjUI>();
        // A brush with no entry in the trail table gets a plain stroke instead of an index error.
        Stroke(card, brush, id < s_trail.Length ? s_trail[id] : Array.Empty<Color>());
        UiKit.Text("Name", card, brush.Name, 52f, Palette.Ink, new Vector2(0f, -40f), CardSize.X);
        var lip = Palette.Ink.WithAlpha(0.35f);
        var buttonAt = new Vector2(0f, -135f);
        var size = new Vector2(300f, 100f);
        var use = UiKit.Button("Use", card, "Use", size, Palette.Boy, Palette.BoyDark, buttonAt);
        use.OnClick.Add(ui._use);
        var reward = UiKit.Button("Unlock", card, "Unlock", size, Palette.Leaf, lip, buttonAt);
        MenuArt.AdBadge(reward.SceneObject, new Vector2(140f, 40f), 0.8f);
        reward.OnClick.Add(ui._buy);
        // Shares the place and size of both buttons, which works because BrusjUI.Refresh leaves
        // exactly one of the three active.
        var used = MenuArt.Fill(card, "InUse", size, buttonAt, Palette.Ink.WithAlpha(0.12f), UiKit.ButtonRadius);
        UiKit.Text("Text", used, "In use", 48f, Palette.Ink, Vector2.Zero, size.X);
        // Each button and its lip show and hide together.
        ui.useObj = Group(card, "UseGroup", use.SceneObject);
        ui.rewardObj = Group(card, "UnlockGroup", reward.SceneObject);
        ui.usedObj = used;
        return ui;
    }

    // A wave drawn as overlapping round dabs, as thick as the brush draws on the level.
    private static void Stroke(SceneObject card, LineBrush brush, Color[] sparkles)
    {
        float thickness = 40f + (brush.Width * 120f);
        const int dabs = 26;
        for (int i = 0; i < dabs; i++)
        {
            // Dividing by dabs - 1 makes t reach exactly 1, so the wave spans x -170 to 170 over
            // one full sine period, with dabs 13.6 apart.
            float t = i / (float)(dabs - 1);
            var p = new Vector2(-170f + (t * 340f), 95f + (MathF.Sin(t * MathF.PI * 2f) * 50f));
            MenuArt.Fill(card, "Dab" + i.ToString(CultureInfo.InvariantCulture), new Vector2(thickness, thickness), p, brush.Color, thickness / 2f);
            if (sparkles.Length == 0 || i % 3 != 1) continue;
            // Offsets come from the index, not a random source, so each build looks the same: dab
            // 4 gets x 8, above the line, and size 18.
            var off = new Vector2(((i * 37) % 40) - 20f, thickness * (i % 2 == 0 ? 0.8f : -0.8f));
            float s = 14f + ((i * 13) % 12);
            MenuArt.Fill(card, "Sparkle" + i.ToString(CultureInfo.InvariantCulture), new Vector2(s, s), p + off, sparkles[i % sparkles.Length], s / 2f);
        }
    }

    private static SceneObject Group(SceneObject card, string name, SceneObject button)
    {
        var group = UiKit.Stretched(name, card);
        // The lip is a sibling found through the button's parent, so it has to move before the
        // button does; a button without one throws here.
        button.Parent!.Transform.Find(button.Name + "Lip")!.SetParent(group.Transform, false);
        button.Transform.SetParent(group.Transform, false);
        return group;
    }
}
