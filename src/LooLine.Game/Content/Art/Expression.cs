namespace LooLine.Game.Content.Art;

/// <summary>The moods a character's face shows through a level.</summary>
public enum Expression
{
    /// <summary>Waiting for its line, eyes on its goal.</summary>
    Calm,

    /// <summary>Its line being drawn, eyes on the line's end.</summary>
    Focused,

    /// <summary>On its way.</summary>
    Walking,

    /// <summary>Arrived: eyes closed, a wide smile.</summary>
    Relieved,

    /// <summary>Someone was hit just now: wide eyes, open mouth.</summary>
    Surprised,

    /// <summary>The level is lost.</summary>
    Lost,
}
