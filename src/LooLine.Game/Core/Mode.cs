namespace LooLine.Game.Core;

/// <summary>The game mode now selected. The pet variant is <see cref="DrawPee"/> with the pet flag on.</summary>
public enum Mode
{
    /// <summary>Draw levels.</summary>
    DrawPee = 0,

    /// <summary>Rope rescue levels.</summary>
    RopeRescue = 1,

    /// <summary>Bonus draw levels.</summary>
    Bonus = 2,

    /// <summary>Item-fetching puzzles.</summary>
    Happy = 3,
}
