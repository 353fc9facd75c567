namespace LooLine.Game.Services.Platform;

/// <summary>The platform's in-app review service: ask for a review flow, then launch it with what the request gave.</summary>
public interface IInAppReview
{
    /// <summary>Asks for a review flow; the operation completes later with review info or an error code.</summary>
    ReviewOperation RequestReviewFlow();

    /// <summary>Launches the flow granted by <paramref name="request"/>; the operation completes when the flow is over.</summary>
    ReviewOperation LaunchReviewFlow(ReviewOperation request);
}
