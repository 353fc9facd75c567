using LooLine.Engine.Rendering;
using LooLine.Engine.UI;
using LooLine.Game.Core;
using LooLine.Game.Progress;

namespace LooLine.Game.Menus.Offers;

/// <summary>
/// Offered on every third door level: the first two alternative doors that are not the one in
/// use, either one put on for a rewarded advert. Doors are never owned, so any may come again.
/// </summary>
public sealed class ChooseDoorMenu : LookOfferMenu
{
    /// <summary>The first offered door.</summary>
    public Image? door1;

    /// <summary>The second offered door.</summary>
    public Image? door2;

    /// <summary>The alternative doors: sprite k is door k + 1.</summary>
    public List<Sprite> doors = new();

    /// <summary>The two sprite indices offered.</summary>
    public int[] d = new int[2];

    /// <inheritdoc />
    protected override string Placement => "ChooseWC";

    /// <inheritdoc />
    protected override void Offer()
    {
        int inUse = UserConfig.Instance.doorUsing - 1;
        int first = NextOffered(0, inUse);
        if (first < doors.Count)
        {
            d[0] = first;
            int second = NextOffered(first + 1, inUse);
            // With a single door to offer, the second keeps what it showed last time.
            if (second < doors.Count) d[1] = second;
        }
        Put(door1, d[0]);
        Put(door2, d[1]);
    }

    private int NextOffered(int from, int inUse)
    {
        int i = from;
        while (i < doors.Count && i == inUse) i++;
        return i;
    }

    private void Put(Image? view, int sprite)
    {
        if (view != null && (uint)sprite < (uint)doors.Count) view.Sprite = doors[sprite];
    }

    /// <summary>Choice 0 (the first door) or 1 (the second), paid by a rewarded advert.</summary>
    public void PressedChooseDoor(int id) => Press(id);

    /// <inheritdoc />
    protected override void Take(int card)
    {
        UserConfig.Instance.DoorUsing = d[card] + 1;
        Runtime.Events.EmitEvent(GameEvents.ChangeDoor);
    }
}
