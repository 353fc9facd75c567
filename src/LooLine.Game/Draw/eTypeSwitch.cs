namespace LooLine.Game.Draw;

/// <summary>A switch's colour label; it pairs a switch with its door for the eye only.</summary>
public enum eTypeSwitch
{
    /// <summary>Yellow.</summary>
    Yellow = 0,

    /// <summary>Red.</summary>
    Red = 1,

    /// <summary>Blue.</summary>
    Blue = 2,
}
