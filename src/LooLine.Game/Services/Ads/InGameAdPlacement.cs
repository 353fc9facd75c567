using LooLine.Engine.Scene;

namespace LooLine.Game.Services.Ads;

/// <summary>A surface inside the game scene where the in-game advert network places an advert.</summary>
public abstract class InGameAdPlacement : Component
{
}
