namespace LooLine.Game.Draw;

/// <summary>A monster's look; picks its appearance sound.</summary>
public enum eTypeMonster
{
    /// <summary>Blue.</summary>
    Blue = 0,

    /// <summary>Green.</summary>
    Green = 1,

    /// <summary>Orange.</summary>
    Orange = 2,
}
