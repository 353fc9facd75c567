namespace LooLine.Game.Content.Art;

/// <summary>The place a draw level is set in, drawn behind everything else.</summary>
public enum Backdrop
{
    /// <summary>A tiled washroom floor: the toilet levels of the main track.</summary>
    Washroom,

    /// <summary>A corridor lined with doors: the door levels of the main track.</summary>
    Corridor,

    /// <summary>A park with a winding path: the bonus levels.</summary>
    Park,

    /// <summary>A garden with flower beds and stepping stones: the pet levels.</summary>
    Garden,
}
