using LooLine.Engine.Animation;
using LooLine.Engine.Rendering;

namespace LooLine.Game.Pet;

/// <summary>A walker skin set (kept with the pet sets; the pet flows do not read it).</summary>
public struct SkinSetData
{
    /// <summary>The set's id.</summary>
    public int Id;

    /// <summary>Rigs of the walkers.</summary>
    public SkeletonData[]? walkerSkeletonDataAssets;

    /// <summary>Home drawings per colour.</summary>
    public Sprite[]? home1Sprites;

    /// <summary>Home drawings on success per colour.</summary>
    public Sprite[]? homeSuccessSprites;

    /// <summary>Whether the walkers look in their walking direction.</summary>
    public bool lookDirection;

    /// <summary>The home drawing of a colour and, when the set has four, its success drawing.</summary>
    public readonly Sprite?[] GetHomeSprs(int colorId) => new[]
    {
        home1Sprites?[colorId],
        homeSuccessSprites is { Length: 4 } ? homeSuccessSprites[colorId] : null,
    };
}
