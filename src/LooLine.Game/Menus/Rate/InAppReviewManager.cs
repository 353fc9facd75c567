using System.Collections;
using LooLine.Engine.Routines;
using LooLine.Engine.Runtime;
using LooLine.Engine.Scene;
using LooLine.Game.Services.Bridge;
using LooLine.Game.Services.Platform;

namespace LooLine.Game.Menus.Rate;

/// <summary>
/// Asks the platform for its review flow and launches it; when the platform cannot give one (on
/// the desktop it never can), the game's store page opens instead through the facade.
/// </summary>
public sealed class InAppReviewManager : Component
{
    /// <summary>The first review manager created in the current game, or null.</summary>
    public static InAppReviewManager? Instance =>
        GameRuntime.CurrentOrNull?.Globals.Get<InAppReviewManager>() is { IsAlive: true } manager ? manager : null;

    /// <inheritdoc />
    protected override void OnCreated()
    {
        if (Runtime.Globals.Get<InAppReviewManager>() is not { IsAlive: true }) Runtime.Globals.Set(this);
    }

    /// <summary>Starts the review routine on this component.</summary>
    public void RequestReview() => StartRoutine(Review());

    private IEnumerator Review()
    {
        var review = Runtime.Globals.Get<IInAppReview>();
        var request = review?.RequestReviewFlow();
        if (request != null) yield return Wait.Until(() => request.IsDone);
        if (review == null || request!.Error != ReviewErrorCode.NoError)
        {
            RateGame();
            yield break;
        }
        var launch = review.LaunchReviewFlow(request);
        // What the player did in the review flow is not ours to know.
        yield return Wait.Until(() => launch.IsDone);
    }

    private void RateGame()
    {
        var bridge = OrukBridge.instance;
        if (bridge == null) Runtime.Log.Error("No advert facade to open the store page with.");
        else bridge.RateGame();
    }
}
