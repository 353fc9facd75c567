namespace LooLine.Hosting;

/// <summary>Where the level in play stands, as a scenario and a run report see it.</summary>
public enum LevelState
{
    /// <summary>No level is loaded (at start-up, or when the level asked for does not exist).</summary>
    None,

    /// <summary>The player is drawing lines.</summary>
    Drawing,

    /// <summary>Every character has its line and is walking it.</summary>
    Walking,

    /// <summary>Every character arrived.</summary>
    Won,

    /// <summary>A character met the other, a trap or a monster.</summary>
    Lost,
}
