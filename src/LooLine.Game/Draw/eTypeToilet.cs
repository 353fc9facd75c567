namespace LooLine.Game.Draw;

/// <summary>Which character a goal takes.</summary>
public enum eTypeToilet
{
    /// <summary>Only the boy.</summary>
    Male = 0,

    /// <summary>Only the girl.</summary>
    Female = 1,

    /// <summary>Either, but only one of them.</summary>
    Both = 2,
}
