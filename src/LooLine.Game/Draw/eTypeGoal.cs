namespace LooLine.Game.Draw;

/// <summary>What the characters of a level walk to.</summary>
public enum eTypeGoal
{
    /// <summary>Doors.</summary>
    Door = 0,

    /// <summary>Toilets.</summary>
    Toilet = 1,
}
