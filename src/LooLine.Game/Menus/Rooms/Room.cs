using System.Globalization;
using System.Numerics;
using LooLine.Engine.Runtime;
using LooLine.Engine.Scene;
using LooLine.Engine.Tweening;
using LooLine.Engine.UI;
using LooLine.Game.Content.Art;
using LooLine.Game.Core;
using LooLine.Game.Progress;
using LooLine.Game.Sound;

namespace LooLine.Game.Menus.Rooms;

/// <summary>
/// One room of the decoration menu: five decorations, each either placed (its view shown, popping
/// in then breathing) or behind its lock (an advert badge, or a price tag lit when the balance covers it).
/// </summary>
public sealed class Room
{
    /// <summary>Seconds a decoration takes to pop in.</summary>
    public const float AppearSeconds = 0.4f;

    /// <summary>Name of a lock's advert badge.</summary>
    public const string BadgeName = "AdBadge";

    /// <summary>Name of a lock's price tag, whose first child is its text.</summary>
    public const string PriceTagName = "PriceTag";

    /// <summary>The room id used for storage: 0 Killer, 1 Musician, 2 Thriller.</summary>
    public int ID;

    /// <summary>The room's object.</summary>
    public SceneObject? obj;

    /// <summary>The view of each decoration; index = decoration id.</summary>
    public SceneObject[] skeletonGraphics = Array.Empty<SceneObject>();

    /// <summary>The lock of each decoration, holding its advert badge and its price tag.</summary>
    public SceneObject[] lockObjs = Array.Empty<SceneObject>();

    /// <summary>The burst shown where a decoration has just been placed; index = decoration id.</summary>
    public SceneObject[] unlockEffects = Array.Empty<SceneObject>();

    // The tags' texts, made once: a payment landing redresses every lock, and prices never change.
    private string?[] _priceTexts = Array.Empty<string?>();

    /// <summary>Shows every decoration as the profile has it.</summary>
    public void Show()
    {
        var profile = UserConfig.Instance;
        var catalog = GameManager.Instance.roomCatalog;
        for (int k = 0; k < skeletonGraphics.Length; k++)
        {
            if (!profile.HasUnlockObjRoom(ID, k)) continue;
            lockObjs[k].SetActive(false);
            Appear(k);
        }
        RefreshLocks();
    }

    /// <summary>Dresses the locks of the decorations still locked: advert badge or price tag, lit when affordable.</summary>
    public void RefreshLocks()
    {
        var profile = UserConfig.Instance;
        var catalog = GameManager.Instance.roomCatalog;
        for (int k = 0; k < skeletonGraphics.Length; k++)
        {
            if (profile.HasUnlockObjRoom(ID, k)) continue;
            lockObjs[k].SetActive(true);
            int price = Price(catalog, ID, k);
            var badge = lockObjs[k].Transform.Find(BadgeName)?.SceneObject;
            var tag = lockObjs[k].Transform.Find(PriceTagName)?.SceneObject;
            badge?.SetActive(price < 1);
            tag?.SetActive(price >= 1);
            if (price >= 1 && tag != null) DressTag(tag, PriceText(k, price), profile.coin >= price);
            skeletonGraphics[k].SetActive(false);
        }
    }

    /// <summary>Places decoration <paramref name="id"/> for good, with its burst and the prize sound.</summary>
    public void UnlockObj(int id)
    {
        UserConfig.Instance.UnlockObjRoom(ID, id);
        lockObjs[id].SetActive(false);
        Appear(id);
        if (id < unlockEffects.Length) Burst(unlockEffects[id]);
        SoundManager.instance?.PlaySound(GameSounds.PopPrize);
    }

    /// <summary>The price of decoration <paramref name="k"/> of room <paramref name="room"/>; 0 (an advert) when the catalogue has none.</summary>
    public static int Price(RoomCatalog catalog, int room, int k)
    {
        var rooms = catalog.dataRoomObjs;
        if (room < 0 || room >= rooms.Length) return 0;
        var items = rooms[room].infoRoomObjs;
        return k >= 0 && k < items.Length ? items[k].price : 0;
    }

    // "appear" once, then "idle" looping: a pop from nothing, then a slow breath.
    private void Appear(int k)
    {
        var view = skeletonGraphics[k];
        view.SetActive(true);
        var t = view.Transform;
        GameRuntime.Current.Tweens.Kill(t);
        t.LocalScale = new Vector3(0f, 0f, 1f);
        t.ScaleTo(Vector3.One, AppearSeconds).SetEase(Ease.OutBack).SetUpdate(true).OnComplete(() =>
            t.ScaleTo(new Vector3(1.04f, 0.97f, 1f), 0.9f).SetEase(Ease.InOutCubic).SetLoops(-1, LoopType.Yoyo).SetUpdate(true));
    }

    private static void Burst(SceneObject effect)
    {
        effect.SetActive(true);
        var t = effect.Transform;
        GameRuntime.Current.Tweens.Kill(t);
        t.LocalScale = new Vector3(0.2f, 0.2f, 1f);
        var group = effect.GetComponent<CanvasGroup>();
        if (group != null)
        {
            group.Alpha = 1f;
            group.FadeTo(0f, 0.6f).SetDelay(0.15f).SetUpdate(true);
        }
        t.ScaleTo(new Vector3(1.6f, 1.6f, 1f), 0.75f).SetEase(Ease.OutQuad).SetUpdate(true).OnComplete(() => effect.SetActive(false));
    }

    private string PriceText(int k, int price)
    {
        if (_priceTexts.Length != skeletonGraphics.Length) _priceTexts = new string?[skeletonGraphics.Length];
        return _priceTexts[k] ??= price.ToString(CultureInfo.InvariantCulture);
    }

    private static void DressTag(SceneObject tag, string price, bool affordable)
    {
        var face = tag.GetComponent<Image>();
        if (face != null) face.Color = affordable ? Palette.Gold : Palette.Steel;
        var text = tag.Transform.Find("Price")?.SceneObject.GetComponent<Label>();
        if (text != null) text.Text = price;
    }
}
