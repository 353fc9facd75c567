namespace LooLine.Game.Content.Art;

/// <summary>
/// Sorting orders of what lies on the floor and of what must sit over the lines. From the back:
/// the backdrop, the marks painted on the floor, the pieces' shadows, then the pieces themselves
/// (10 to 30), the lines (34 to 37), goal signs, and the moving pieces and characters over all.
/// </summary>
public static class DrawOrder
{
    /// <summary>The scene behind the level.</summary>
    public const int Backdrop = -100;

    /// <summary>A car's lane.</summary>
    public const int CarRoute = -90;

    /// <summary>The dotted trail from a switch to its door.</summary>
    public const int SwitchLink = -80;

    /// <summary>Soft shadows under standing pieces.</summary>
    public const int FloorShadow = -50;

    /// <summary>A drawn line.</summary>
    public const int Line = 35;

    /// <summary>A goal's sign, over every line and its trail so the goal's kind always shows.</summary>
    public const int GoalSign = 38;
}
