namespace LooLine.Hosting.Scenarios;

/// <summary>How far a scenario has got.</summary>
public enum ScenarioStatus
{
    /// <summary>Steps remain.</summary>
    Running,

    /// <summary>Every step was done.</summary>
    Passed,

    /// <summary>A step could not be done, or the run ended before the last step.</summary>
    Failed,
}
