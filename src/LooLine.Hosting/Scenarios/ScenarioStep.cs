using System.Numerics;

namespace LooLine.Hosting.Scenarios;

/// <summary>One step of a scenario, as read from its file. Points are in world units.</summary>
public sealed class ScenarioStep
{
    /// <summary>What the step does.</summary>
    public required ScenarioStepKind Kind { get; init; }

    /// <summary>Position of the step in the file, from 1.</summary>
    public required int Number { get; init; }

    /// <summary>The step as written, for messages.</summary>
    public required string Source { get; init; }

    /// <summary>The point of a press, move or release.</summary>
    public Vector2 Point { get; init; }

    /// <summary>The points of a draw.</summary>
    public IReadOnlyList<Vector2> Path { get; init; } = Array.Empty<Vector2>();

    /// <summary>Game seconds of a wait, or how long a draw takes.</summary>
    public float Seconds { get; init; }

    /// <summary>Game seconds an "until" or a click may wait before the step fails.</summary>
    public float Timeout { get; init; }

    /// <summary>What an "until" waits for.</summary>
    public ScenarioCondition Condition { get; init; }

    /// <summary>The button of a click, the menu of an "until", or the file of a screenshot.</summary>
    public string Name { get; init; } = "";

    /// <summary>"step 3 ({"click": "Next"})".</summary>
    public string Describe() => $"step {Number} ({Source})";
}
