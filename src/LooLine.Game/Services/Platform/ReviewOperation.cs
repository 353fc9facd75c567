namespace LooLine.Game.Services.Platform;

/// <summary>
/// A review request or launch that completes on a later frame (or at once): until
/// <see cref="IsDone"/>, its result is not known. A failed one carries its error code.
/// </summary>
public sealed class ReviewOperation
{
    /// <summary>True once the platform answered.</summary>
    public bool IsDone { get; private set; }

    /// <summary>The answer; <see cref="ReviewErrorCode.NoError"/> while running and on success.</summary>
    public ReviewErrorCode Error { get; private set; }

    /// <summary>What a granted request hands to the launch; null otherwise.</summary>
    public object? ReviewInfo { get; private set; }

    /// <summary>Ends the operation successfully, with the info a launch needs.</summary>
    public void Succeed(object? reviewInfo = null)
    {
        ReviewInfo = reviewInfo;
        IsDone = true;
    }

    /// <summary>Ends the operation with <paramref name="error"/>.</summary>
    public void Fail(ReviewErrorCode error)
    {
        if (error == ReviewErrorCode.NoError) throw new ArgumentOutOfRangeException(nameof(error), "A failure needs an error code.");
        Error = error;
        IsDone = true;
    }
}
