using LooLine.Engine.Rendering;
using LooLine.Game.Services.Ads.Cards;
using LooLine.Game.Services.Bridge;

namespace LooLine.Game.Services.Ads.House;

/// <summary>
/// A house advert surface in the game scene: the sprite renderer on its object shows a house
/// card's picture once the in-game advert network runs, and stays blank until then.
/// </summary>
public sealed class HouseAdSurface : InGameAdPlacement
{
    private IInGameAdNetwork? _network;
    private SpriteRenderer? _renderer;

    /// <summary>Which card the surface shows.</summary>
    public int cardIndex;

    /// <summary>True once a card is up.</summary>
    public bool Filled { get; private set; }

    /// <inheritdoc />
    protected override void OnStarted()
    {
        _network = OrukBridge.instance?.GetComponent<GadsmeManager>()?.Network;
        _renderer = GetComponent<SpriteRenderer>();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (Filled || _renderer == null || _network is not { IsInitialized: true }) return;
        _renderer.Sprite = HouseCards.At(cardIndex).Picture;
        Filled = true;
    }
}
