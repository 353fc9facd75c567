namespace LooLine.Engine.Tweening;

/// <summary>What a looping tween does at the end of each run.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start and plays forward again.</summary>
    Restart,

    /// <summary>Plays the previous run backwards, so it goes back and forth.</summary>
    Yoyo,
}
