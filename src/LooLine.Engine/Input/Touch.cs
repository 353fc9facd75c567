using System.Numerics;

namespace LooLine.Engine.Input;

/// <summary>One finger in this frame's touch list.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 DeltaPosition)
{
    /// <summary>True for the last frame of a finger (ended or canceled).</summary>
    public bool IsFinished => Phase is TouchPhase.Ended or TouchPhase.Canceled;
}
