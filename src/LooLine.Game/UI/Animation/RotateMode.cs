namespace LooLine.Game.UI;

/// <summary>How a rotation tween reaches its angles.</summary>
public enum RotateMode
{
    /// <summary>The short way round on each axis, never more than 180 degrees.</summary>
    Fast,

    /// <summary>Through every degree between the start and the end, however many turns that is.</summary>
    FastBeyond360,
}
