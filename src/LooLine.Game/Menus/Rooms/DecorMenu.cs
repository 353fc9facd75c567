using System.Collections;
using System.Numerics;
using LooLine.Engine.Routines;
using LooLine.Engine.Scene;
using LooLine.Engine.Tweening;
using LooLine.Engine.UI;
using LooLine.Game.Core;
using LooLine.Game.Menus.Economy;
using LooLine.Game.Menus.Ingame;
using LooLine.Game.Progress;
using LooLine.Game.UI;

namespace LooLine.Game.Menus.Rooms;

/// <summary>
/// The decoration screen: three rooms side by side on a strip slid by the arrows, each decoration
/// unlocked with coins (charged through the coin counter) or with a rewarded advert when it has no
/// price. A full room slides on to the next one. It remembers the room in view between visits.
/// </summary>
public sealed class DecorMenu : UIMenu
{
    /// <summary>Placement of the rewarded advert of a decoration without a price.</summary>
    public const string DecorPlacement = "Decor";

    /// <summary>Placement of the rewarded coin bonus.</summary>
    public const string BonusPlacement = "DecorBonus";

    /// <summary>Coins the rewarded bonus pays.</summary>
    public const int BonusCoins = 150;

    /// <summary>Horizontal anchor step of the strip per room.</summary>
    public const float RoomStep = -1500f;

    /// <summary>Seconds a slide takes.</summary>
    public const float SlideSeconds = 0.25f;

    /// <summary>Seconds a full room waits before sliding on.</summary>
    public const float NextRoomDelay = 1f;

    /// <summary>Marker set once the hand pointer has been shown.</summary>
    public const string HandTutKey = "ShowHandTut";

    private static readonly WaitSeconds s_nextRoomDelay = Wait.Seconds(NextRoomDelay);

    private UserConfig _profile = null!;
    private GameManager _game = null!;
    private Action _bonus = null!;
    private Action _afterSlide = null!;
    private int _inView;

    /// <summary>The title of each room, by position.</summary>
    public string[] titleRooms = Array.Empty<string>();

    /// <summary>The title of the room in view.</summary>
    public Label? titleRoomImg;

    /// <summary>The strip holding the rooms side by side.</summary>
    public RectTransform? roomRect;

    /// <summary>The room views, by position.</summary>
    public Room[] rooms = Array.Empty<Room>();

    /// <summary>The two arrows, hidden while the strip slides.</summary>
    public SceneObject? prevBtn, nextBtn;

    /// <summary>The enabled and disabled looks of the arrows.</summary>
    public SceneObject? nextActiveBtn, nextInactiveBtn, prevActiveBtn, prevInactiveBtn;

    /// <summary>The hand pointer of the first visit.</summary>
    public SceneObject? handTut;

    /// <summary>The room in view, from 0.</summary>
    public int index;

    /// <summary>Number of rooms.</summary>
    public int room = 3;

    /// <inheritdoc />
    protected override void OnCreated()
    {
        _profile = UserConfig.Instance;
        _game = GameManager.Instance;
        _bonus = () => EconomyMenu.instance?.AddGold(BonusCoins, null, null);
        _afterSlide = AfterSlide;
        Runtime.Events.StartListening(GameEvents.SpendCoin, RefreshLocks, this);
    }

    /// <summary>Shows every room as the profile has it; the hand pointer only on the first visit.</summary>
    public override void Show()
    {
        base.Show();
        // Made on a visit from home, it would sit beneath a win menu made later.
        Transform.SetAsLastSibling();
        EconomyMenu.instance?.ShowWith(SceneObject);
        var prefs = Runtime.Prefs;
        bool first = prefs.GetInt(HandTutKey, 0) == 0;
        if (first) prefs.SetInt(HandTutKey, 1);
        handTut?.SetActive(first);
        if (first && handTut != null) Tap(handTut.Transform);
        foreach (var r in rooms) r.Show();
        ShowOnly(index, index);
    }

    /// <summary>Switches the menu off, whatever its flags.</summary>
    public override void Hide()
    {
        base.Hide();
        if (SceneObject.ActiveSelf) SceneObject.SetActive(false);
    }

    /// <summary>The back key leaves as the back button does.</summary>
    public override void Back() => PressedBackBtn();

    /// <summary>Back to the win menu when it is open beneath, else home.</summary>
    public void PressedBackBtn()
    {
        Hide();
        var menus = UIManager.Instance;
        if (menus.GetMenu<UIMenu>(UIManager.pathWinMenu) is not { SceneObject.ActiveInHierarchy: true }) menus.ShowMainMenu();
    }

    /// <summary>Slides to the next room; on the last one the arrow shows disabled.</summary>
    public void PressedNextBtn()
    {
        if (index < room - 1) index++;
        bool last = index == room - 1;
        nextActiveBtn?.SetActive(!last);
        nextInactiveBtn?.SetActive(last);
        prevActiveBtn?.SetActive(true);
        prevInactiveBtn?.SetActive(false);
        Slide();
    }

    /// <summary>Slides to the previous room; on the first one the arrow shows disabled.</summary>
    public void PressedPrevBtn()
    {
        if (index > 0) index--;
        bool first = index == 0;
        prevActiveBtn?.SetActive(!first);
        prevInactiveBtn?.SetActive(first);
        nextActiveBtn?.SetActive(true);
        nextInactiveBtn?.SetActive(false);
        Slide();
    }

    /// <summary>Unlocks decoration <paramref name="id"/> of the room in view: by advert without a price, else by coins when the balance covers it.</summary>
    public void PressedUnlockObj(int id)
    {
        var shown = rooms[index];
        if (_profile.HasUnlockObjRoom(shown.ID, id)) return;
        int price = Room.Price(_game.roomCatalog, index, id);
        if (price < 1)
        {
            int at = index;
            RewardedAction.Run(DecorPlacement, () => Unlock(at, id));
            return;
        }
        var economy = EconomyMenu.instance;
        if (_profile.coin < price || economy == null) return;
        economy.AddGold(-price, null, null);
        Unlock(index, id);
    }

    /// <summary>A rewarded advert pays the coin bonus.</summary>
    public void PressedBonusBtn() => RewardedAction.Run(BonusPlacement, _bonus);

    private void Unlock(int at, int id)
    {
        if (_profile.HasUnlockObjRoom(rooms[at].ID, id)) return;
        handTut?.SetActive(false);
        rooms[at].UnlockObj(id);
        RefreshLocks();
        StartRoutineWithoutHandle(NextRoomCheck(at));
    }

    private IEnumerator NextRoomCheck(int at)
    {
        for (int k = 0; k < 5; k++)
        {
            if (!_profile.HasUnlockObjRoom(rooms[at].ID, k)) yield break;
        }
        if (at > 1) yield break;
        yield return s_nextRoomDelay;
        if (index == at) PressedNextBtn();
    }

    private void Slide()
    {
        prevBtn?.SetActive(false);
        nextBtn?.SetActive(false);
        ShowOnly(_inView, index);
        if (roomRect == null)
        {
            AfterSlide();
            return;
        }
        Runtime.Tweens.Kill(roomRect);
        roomRect.AnchorTo(new Vector2(index * RoomStep, roomRect.AnchoredPosition.Y), SlideSeconds).SetEase(Ease.Linear).SetUpdate(true).OnComplete(_afterSlide);
    }

    private void AfterSlide()
    {
        prevBtn?.SetActive(true);
        nextBtn?.SetActive(true);
        ShowOnly(index, index);
        if (titleRoomImg != null && index < titleRooms.Length) titleRoomImg.Text = titleRooms[index];
    }

    // The pointer taps on one looping tween, so it costs nothing new while it shows.
    private void Tap(Transform hand)
    {
        Runtime.Tweens.Kill(hand);
        hand.LocalScale = Vector3.One;
        hand.ScaleTo(new Vector3(0.88f, 0.88f, 1f), 0.4f).SetEase(Ease.InOutCubic).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
    }

    // Rooms out of view are switched off, so a frame draws one room (two while sliding).
    private void ShowOnly(int from, int to)
    {
        _inView = to;
        for (int i = 0; i < rooms.Length; i++) rooms[i].obj?.SetActive(i == from || i == to);
    }

    private void RefreshLocks()
    {
        foreach (var r in rooms) r.RefreshLocks();
    }
}
