namespace LooLine.Hosting.Scenarios;

/// <summary>What an "until" step waits for.</summary>
public enum ScenarioCondition
{
    /// <summary>Not an "until" step.</summary>
    None,

    /// <summary>The level is won.</summary>
    Won,

    /// <summary>The level is lost.</summary>
    Lost,

    /// <summary>The level is won or lost.</summary>
    Decided,

    /// <summary>A menu or popup of the given name is open.</summary>
    Menu,

    /// <summary>The consent form is on screen.</summary>
    Consent,

    /// <summary>Loading is over: the game is on.</summary>
    Loaded,
}
