using LooLine.Engine.UI;
using LooLine.Game.Services.Ads.Cards;

namespace LooLine.Game.Services.Ads.House;

/// <summary>One unit of one format: its state and, while loading, the seconds left.</summary>
internal sealed class HouseAdSlot(AdFormat format, string unitId)
{
    public AdFormat Format { get; } = format;

    public string UnitId { get; } = unitId;

    public HouseAdSlotState State { get; set; }

    public float LoadLeft { get; set; }

    /// <summary>A banner or rectangle asked to show: it shows once loaded.</summary>
    public bool Visible { get; set; }

    /// <summary>Which card this unit serves; the network moves on to the next card at each load.</summary>
    public int CardIndex { get; set; }

    /// <summary>A banner's or rectangle's drawing, made the first time it shows.</summary>
    public RectTransform? View { get; set; }

    /// <summary>The card <see cref="View"/> shows.</summary>
    public HouseCard? ViewCard { get; set; }
}
