namespace LooLine.Game.Services.Platform;

/// <summary>How a review request ended.</summary>
public enum ReviewErrorCode
{
    /// <summary>The review flow may be launched.</summary>
    NoError = 0,

    /// <summary>This platform has no review flow of its own.</summary>
    NotAvailable = 1,

    /// <summary>The review service failed to answer.</summary>
    ServiceFailed = 2,
}
