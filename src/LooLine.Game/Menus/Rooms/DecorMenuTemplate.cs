/*
 * Builds the whole decoration screen in code and returns its detached root, already wired to the
 * DecorMenu component that runs it. Build makes the strip of rooms first and then lays the title,
 * arrows, Back, bonus button and hand over it, since later siblings draw on top. Each room is
 * filled slot by slot with a decoration, its lock and its burst, stored in the Room's arrays under
 * the slot number. That same number travels through the lock's click as the decoration id, so slot
 * order here must agree with what DecorMenu and the profile expect.
 */
using System.Globalization;
using System.Numerics;
using LooLine.Engine.Rendering;
using LooLine.Engine.Scene;
using LooLine.Engine.UI;
using LooLine.Game.Content.Art;
using LooLine.Game.UI;

namespace LooLine.Game.Menus.Rooms;

/// <summary>
/// The decoration screen: a strip of the three rooms, each a wall and floor with five slots
/// (the placed decoration, its lock with an advert badge or a price tag over a faint outline, and
/// the burst of its unlock), the room's title, the two arrows with their disabled looks, Back,
/// the rewarded coin bonus and the hand pointer of the first visit.
/// </summary>
public static class DecorMenuTemplate
{
    /// <summary>The menu's object name.</summary>
    public const string Name = "DecorMenu";

    /// <summary>A new detached menu.</summary>
    public static SceneObject Build()
    {
        var root = UiKit.Stretched(Name, null);
        var menu = root.AddComponent(new DecorMenu { isPopup = false });
        root.AddComponent(new Image { Color = Palette.Ink });

        // The strip is one room wide, and room r stands at r * 1500. DecorMenu slides it by
        // RoomStep, -1500 per index, so the two distances must stay equal: index 2 moves the strip
        // to -3000 and centres the room placed at 3000.
        var strip = UiKit.Box("Rooms", root, new Vector2(1500f, 1920f));
        menu.roomRect = strip.GetComponent<RectTransform>();
        // The number of titles sets the number of rooms, so the walls, floors, trims and
        // decorations in RoomArt each need an entry for every title.
        menu.rooms = new Room[RoomArt.Titles.Length];
        for (int r = 0; r < menu.rooms.Length; r++) menu.rooms[r] = BuildRoom(menu, strip, r);
        menu.room = menu.rooms.Length;
        menu.titleRooms = RoomArt.Titles;

        var banner = UiKit.Panel("TitleBanner", root, new Vector2(620f, 130f), Palette.Paper, new Vector2(0f, 700f));
        // Starts with the first room's title because DecorMenu writes this label only after a
        // slide, not when it is shown.
        menu.titleRoomImg = UiKit.Text("Title", banner, RoomArt.Titles[0], 68f, Palette.Ink, Vector2.Zero, 600f);

        var lip = Palette.Ink.WithAlpha(0.35f);
        (menu.prevBtn, menu.prevActiveBtn, menu.prevInactiveBtn) = Arrow(root, "Prev", "<", -455f, menu.PressedPrevBtn, startsDisabled: true);
        (menu.nextBtn, menu.nextActiveBtn, menu.nextInactiveBtn) = Arrow(root, "Next", ">", 455f, menu.PressedNextBtn, startsDisabled: false);

        var back = MenuArt.BackButton(root);
        back.OnClick.Add(menu.PressedBackBtn);
        var bonus = UiKit.Button("Bonus", root, "+" + DecorMenu.BonusCoins.ToString(CultureInfo.InvariantCulture) + " coins", new Vector2(480f, 130f), Palette.Leaf, lip, new Vector2(0f, 525f));
        // Under the title, between it and the wall's upper slots: the bottom of the screen is the banner strip's.
        MenuArt.AdBadge(bonus.SceneObject, new Vector2(210f, 50f));
        bonus.OnClick.Add(menu.PressedBonusBtn);

        // Added last so the hand draws over the rooms and buttons; it is placed beside the first
        // slot's centre.
        menu.handTut = Hand(root, RoomArt.SlotCentres[0] + new Vector2(175f, -40f));
        return root;
    }

    private static Room BuildRoom(DecorMenu menu, SceneObject strip, int r)
    {
        var obj = UiKit.Box("Room" + r.ToString(CultureInfo.InvariantCulture), strip, new Vector2(1500f, 1920f), new Vector2(r * 1500f, 0f));
        // The layers meet by their numbers: the floor, 860 high and centred at -530, runs from
        // -960 up to -100. The skirting covers that seam from -118 to -82, and the shade lies
        // directly beneath it, from -178 to -118. Move one and the others must follow.
        MenuArt.Fill(obj, "Wall", new Vector2(1500f, 1920f), Vector2.Zero, RoomArt.Walls[r], 0f);
        MenuArt.Fill(obj, "Floor", new Vector2(1500f, 860f), new Vector2(0f, -530f), RoomArt.Floors[r], 0f);
        MenuArt.Fill(obj, "Skirting", new Vector2(1500f, 36f), new Vector2(0f, -100f), RoomArt.Trims[r], 0f);
        MenuArt.Fill(obj, "FloorShade", new Vector2(1500f, 60f), new Vector2(0f, -148f), Palette.Ink.WithAlpha(0.18f), 0f);
        var room = new Room
        {
            ID = r,
            obj = obj,
            skeletonGraphics = new SceneObject[RoomArt.SlotCentres.Length],
            lockObjs = new SceneObject[RoomArt.SlotCentres.Length],
            unlockEffects = new SceneObject[RoomArt.SlotCentres.Length],
        };
        // DecorMenu counts a room as full when ids 0 to 4 are unlocked, so these slots have to
        // supply exactly those ids.
        for (int k = 0; k < RoomArt.SlotCentres.Length; k++)
        {
            string n = k.ToString(CultureInfo.InvariantCulture);
            var centre = RoomArt.SlotCentres[k];
            var size = RoomArt.SlotSizes[k];
            var shapes = RoomArt.Decorations[r][k];
            // Within a slot the order of creation is the drawing order: decoration, then lock,
            // then burst on top.
            var view = UiKit.Box("Decor" + n, obj, size, centre);
            Draw(view, shapes, null);
            room.skeletonGraphics[k] = view;
            room.lockObjs[k] = Lock(obj, "Lock" + n, centre, size, shapes, menu, k);
            room.unlockEffects[k] = Burst(obj, "Burst" + n, centre, size);
        }
        return room;
    }

    // The faint outline of what will stand there, under the advert badge and the price tag.
    private static SceneObject Lock(SceneObject room, string name, Vector2 centre, Vector2 size, DecorShape[] shapes, DecorMenu menu, int id)
    {
        var obj = UiKit.Box(name, room, size, centre);
        obj.AddComponent(new Image { Color = Palette.Paper.WithAlpha(0.1f), CornerRadius = 40f });
        var button = UiKit.ClickingButton(obj);
        // Only the slot id is passed on; DecorMenu applies it to the room in view, not to the room
        // this lock was built in.
        button.OnClick.Add(() => menu.PressedUnlockObj(id));
        // Centres the tag 20 units above the slot's bottom edge. In a slot 300 high that is y =
        // -130, and the tag, 76 high, hangs 18 units below the edge.
        var tagAt = new Vector2(0f, -size.Y / 2f + 20f);
        MenuArt.AdBadge(obj, tagAt, 1.2f);
        var tag = UiKit.Box(Room.PriceTagName, obj, new Vector2(170f, 76f), tagAt);
        tag.AddComponent(new Image { Color = Palette.Steel, CornerRadius = 30f, RaycastTarget = false });
        UiKit.Text("Price", tag, "0", 46f, Palette.Ink, new Vector2(18f, 0f), 130f);
        var coin = UiKit.Box("Coin", tag, new Vector2(44f, 44f), new Vector2(-55f, 0f));
        coin.AddComponent(new Image { Color = Palette.GoldDark, CornerRadius = 22f, RaycastTarget = false });
        // Stretched over a lock that has the decoration's own centre and size, so the same shape
        // offsets land exactly where the real decoration stands.
        var outline = UiKit.Stretched("Outline", obj);
        Draw(outline, shapes, Palette.Paper.WithAlpha(0.16f));
        // Drawn first, under the badge and the tag.
        outline.Transform.SetAsFirstSibling();
        return obj;
    }

    /// <summary>
    /// Sized from the slot's longer side, so the ring and core stay circles in an oblong slot. It
    /// is left switched off, as it belongs to the moment of unlocking.
    /// </summary>
    private static SceneObject Burst(SceneObject room, string name, Vector2 centre, Vector2 size)
    {
        var obj = UiKit.Box(name, room, size, centre);
        obj.AddComponent<CanvasGroup>();
        float d = MathF.Max(size.X, size.Y);
        MenuArt.Fill(obj, "Ring", new Vector2(d, d), Vector2.Zero, Palette.Gold.WithAlpha(0.55f), d / 2f);
        MenuArt.Fill(obj, "Core", new Vector2(d * 0.7f, d * 0.7f), Vector2.Zero, Palette.Paper.WithAlpha(0.5f), d * 0.35f);
        for (int i = 0; i < 8; i++)
        {
            // Eight sparks, 45 degrees apart, sit just outside the ring: with d = 200 the ring's
            // radius is 100 and the sparks' centres lie at 124.
            float a = i * MathF.PI / 4f;
            MenuArt.Fill(obj, "Spark" + i.ToString(CultureInfo.InvariantCulture), new Vector2(30f, 30f), new Vector2(MathF.Cos(a), MathF.Sin(a)) * d * 0.62f, Palette.Gold, 15f);
        }
        obj.SetActive(false);
        return obj;
    }

    /// <summary>
    /// Returns the holder, which DecorMenu hides during a slide, and the two looks it swaps at the
    /// ends of the strip. Prev starts disabled because the first room is in view.
    /// </summary>
    private static (SceneObject Holder, SceneObject Active, SceneObject Inactive) Arrow(SceneObject root, string name, string glyph, float x, Action press, bool startsDisabled)
    {
        // In the band between the wall's slots and the floor's, so an arrow covers no decoration.
        var holder = UiKit.Box(name + "Arrow", root, new Vector2(150f, 150f), new Vector2(x, 35f));
        var button = UiKit.Button(name, holder, glyph, new Vector2(140f, 140f), Palette.Boy, Palette.BoyDark);
        button.OnClick.Add(press);
        // Left empty because the button's own face is the enabled look; the disabled look is a
        // plate of the same size laid over it.
        var active = UiKit.Box("Active", button.SceneObject, new Vector2(140f, 140f));
        var inactive = UiKit.Box("Inactive", button.SceneObject, new Vector2(140f, 140f));
        inactive.AddComponent(new Image { Color = Palette.Steel, CornerRadius = UiKit.ButtonRadius, RaycastTarget = false });
        UiKit.Text("Glyph", inactive, glyph, 63f, Palette.SteelDark, Vector2.Zero, 140f);
        active.SetActive(!startsDisabled);
        inactive.SetActive(startsDisabled);
        return (holder, active, inactive);
    }

    private static SceneObject Hand(SceneObject root, Vector2 at)
    {
        var hand = UiKit.Box("HandTut", root, new Vector2(120f, 160f), at);
        MenuArt.Fill(hand, "Finger", new Vector2(44f, 110f), new Vector2(-20f, 30f), Palette.SkinLight, 22f);
        MenuArt.Fill(hand, "Palm", new Vector2(110f, 100f), new Vector2(0f, -30f), Palette.SkinLight, 40f);
        MenuArt.Fill(hand, "Cuff", new Vector2(100f, 30f), new Vector2(6f, -90f), Palette.Boy, 10f);
        return hand;
    }

    /// <summary>
    /// A null tint keeps each shape's own colour, while a given tint replaces them all, which turns
    /// the decoration into its outline. Shapes are added in array order, so later ones cover
    /// earlier ones.
    /// </summary>
    private static void Draw(SceneObject parent, DecorShape[] shapes, Color? tint)
    {
        for (int i = 0; i < shapes.Length; i++)
        {
            var s = shapes[i];
            MenuArt.Fill(parent, "Part" + i.ToString(CultureInfo.InvariantCulture), s.Size, s.Offset, tint ?? s.Color, s.Radius);
        }
    }
}
