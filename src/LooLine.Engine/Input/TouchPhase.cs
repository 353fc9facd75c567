namespace LooLine.Engine.Input;

/// <summary>What a finger did since the last frame.</summary>
public enum TouchPhase
{
    /// <summary>The finger touched down this frame.</summary>
    Began = 0,

    /// <summary>The finger is down and moved.</summary>
    Moved = 1,

    /// <summary>The finger is down and did not move.</summary>
    Stationary = 2,

    /// <summary>The finger lifted; its last frame in the list.</summary>
    Ended = 3,

    /// <summary>The finger was taken away without lifting (its source went); its last frame in the list.</summary>
    Canceled = 4,
}
