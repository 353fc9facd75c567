using LooLine.Engine.Rendering;
using LooLine.Engine.Scene;
using LooLine.Game.Services.Ads.Cards;
using LooLine.Game.Services.Bridge;

namespace LooLine.Game.Services.Ads.House;

/// <summary>
/// A house advert surface in the game scene: once the in-game advert network runs, the sprite
/// renderer on its object shows a house card's picture, framed as a billboard; blank until then.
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
        var card = HouseCards.At(cardIndex);
        _renderer.Sprite = card.Picture;
        var frame = new SceneObject("HouseAdFrame");
        frame.Transform.SetParent(Transform, false);
        frame.AddComponent(new SpriteRenderer { Sprite = card.Frame, SortingLayer = _renderer.SortingLayer, SortingOrder = _renderer.SortingOrder - 1 });
        Filled = true;
    }
}
