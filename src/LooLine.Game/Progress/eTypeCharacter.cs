namespace LooLine.Game.Progress;

/// <summary>The two characters; the value indexes the male and female skin lists.</summary>
public enum eTypeCharacter
{
    /// <summary>The boy.</summary>
    Male = 0,

    /// <summary>The girl.</summary>
    Female = 1,
}
