namespace LooLine.Hosting.Scenarios;

/// <summary>What one scenario step does.</summary>
public enum ScenarioStepKind
{
    /// <summary>Let game seconds pass.</summary>
    Wait,

    /// <summary>Put the pointer down at a world point.</summary>
    Press,

    /// <summary>Move the pointer to a world point, down or not.</summary>
    Move,

    /// <summary>Lift the pointer at a world point.</summary>
    Release,

    /// <summary>Press at the first point, drag through the rest over some seconds, release at the last.</summary>
    Draw,

    /// <summary>Press and release the pointer over a button found by its object name.</summary>
    Click,

    /// <summary>Let frames pass until a condition holds, or fail after a timeout.</summary>
    Until,

    /// <summary>Write a PNG of the frame.</summary>
    Screenshot,

    /// <summary>Answer the consent form when it shows; pass when start-up went by it without one.</summary>
    Consent,

    /// <summary>Presses and lets go of a key: "Enter", "Space", "Tab", "Shift+Tab", "R", "H", "S" or "Esc".</summary>
    Key,
}
