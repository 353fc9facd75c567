using LooLine.Engine.Runtime;

namespace LooLine.Game.Services.Platform;

/// <summary>
/// The desktop has no review flow inside the game: every request answers
/// <see cref="ReviewErrorCode.NotAvailable"/> at once, so the rating falls back to the store page
/// in the browser. It says so in the log rather than pretend a review took place.
/// </summary>
public sealed class DesktopInAppReview(GameLog log) : IInAppReview
{
    /// <inheritdoc />
    public ReviewOperation RequestReviewFlow()
    {
        log.Debug("No in-app review on the desktop; the store page opens instead.");
        var request = new ReviewOperation();
        request.Fail(ReviewErrorCode.NotAvailable);
        return request;
    }

    /// <inheritdoc />
    public ReviewOperation LaunchReviewFlow(ReviewOperation request)
    {
        var launch = new ReviewOperation();
        launch.Fail(ReviewErrorCode.NotAvailable);
        return launch;
    }
}
