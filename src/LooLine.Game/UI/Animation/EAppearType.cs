namespace LooLine.Game.UI;

/// <summary>What an entrance animation changes.</summary>
public enum EAppearType
{
    /// <summary>The local scale grows from the start value.</summary>
    scale = 0,

    /// <summary>The local position slides in from an offset.</summary>
    move = 1,

    /// <summary>The local angles turn from the start value.</summary>
    rotate = 2,
}
