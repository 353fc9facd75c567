namespace LooLine.Game.Services.Config;

/// <summary>Why the last fetch failed.</summary>
public enum FetchFailureReason
{
    /// <summary>The last fetch did not fail.</summary>
    None,

    /// <summary>The source could not be reached or gave no usable document.</summary>
    Error,

    /// <summary>The source asked to be left alone until a later time.</summary>
    Throttled,
}
