/*
 * Drives the rate menu inside a PopupMenuFixture and checks what a press on the rate button leads
 * to: the profile's rate flag, an opened store page or an in-app review flow. A test opens the
 * menu, clicks stars and buttons by path, then steps frames or lets seconds pass, because a review
 * is answered on later frames and the panel stays active while it leaves. ScriptedReview plays the
 * review service, so a test decides when a request succeeds or fails and can count the calls made
 * to it.
 */
using LooLine.Game.Menus.Rate;
using LooLine.Game.Progress;
using LooLine.Game.Services.Platform;
using LooLine.Game.UI;

namespace LooLine.Game.Tests.Menus.Rate;

public sealed class RateMenuTests
{
    private const string StorePage = "https://play.google.com/store/apps/details?id=com.looline.test";

    private static RateMenu Open(PopupMenuFixture f) => f.Open<RateMenu>(UIManager.pathRateMenu);

    /// <summary>
    /// Counts active stars wherever they sit in the array, so a gap in the row would go unnoticed
    /// here; the theory below checks the positions as well.
    /// </summary>
    private static int Lit(RateMenu menu) => menu.stars.Count(s => s.ActiveSelf);

    [Fact]
    public void Rating_without_touching_a_star_gives_five_and_opens_the_store_page_where_there_is_no_in_app_review()
    {
        using var f = new PopupMenuFixture();
        var menu = Open(f);
        Assert.Equal(5, Lit(menu));
        Assert.False(f.Profile.rate);

        f.Click("RateMenu/" + RateMenuTemplate.RateButton);
        // One frame is enough for the flag and the store page, while the menu object stays active
        // until the panel has had PanelOutSeconds to leave.
        f.Step();

        Assert.True(f.Profile.rate);
        Assert.Equal(new[] { StorePage }, f.Opener.Opened.Select(u => u.AbsoluteUri));
        f.Seconds(PopupMenu.PanelOutSeconds);
        Assert.False(menu.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    public void The_stars_light_up_to_the_one_pressed_and_only_three_or_more_ask_for_a_review(int stars, bool review)
    {
        using var f = new PopupMenuFixture();
        var menu = Open(f);
        f.Click("RateMenu/" + RateMenuTemplate.StarButton + stars);
        Assert.Equal(stars, menu.scoreRate);
        Assert.Equal(stars, Lit(menu));
        // Star buttons are numbered from 1 and the array from 0: with star 2 pressed, indexes 0
        // and 1 are lit and the rest are dark.
        for (int i = 0; i < menu.stars.Length; i++) Assert.Equal(i < stars, menu.stars[i].ActiveSelf);

        f.Click("RateMenu/" + RateMenuTemplate.RateButton);
        f.Seconds(PopupMenu.PanelOutSeconds + 0.1f);

        Assert.True(f.Profile.rate, "any rating is recorded");
        // A score of 2 opens nothing and a score of 3 opens one page, yet both set the rate flag
        // asserted above.
        Assert.Equal(review ? 1 : 0, f.Opener.Opened.Count);
        Assert.False(menu.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_stars_keep_their_choice_when_the_menu_shows_again()
    {
        using var f = new PopupMenuFixture();
        var first = Open(f);
        f.Click("RateMenu/" + RateMenuTemplate.StarButton + 2);
        f.Click("RateMenu/" + RateMenuTemplate.CloseButton);
        f.Seconds(PopupMenu.PanelOutSeconds + 0.1f);
        Assert.False(first.SceneObject.ActiveSelf);
        Assert.False(f.Profile.rate, "closing is not rating");

        var again = Open(f);
        // The menu is the same cached object, which is why the score of 2 outlives the close.
        Assert.Same(first, again);
        Assert.Equal(2, again.scoreRate);
        Assert.Equal(2, Lit(again));
        Assert.Empty(f.Opener.Opened);
    }

    [Fact]
    public void A_granted_review_flow_is_launched_once_its_request_completes_and_no_store_page_opens()
    {
        var review = new ScriptedReview();
        using var f = new PopupMenuFixture(review: review);
        Open(f);
        f.Click("RateMenu/" + RateMenuTemplate.RateButton);
        Assert.Equal(1, review.Requests);
        // The request is still unanswered, so these frames prove that the launch waits for the
        // answer and not just for time to pass.
        f.Step(3);
        Assert.Equal(0, review.Launches);

        review.Request!.Succeed("info");
        f.Step();
        Assert.Equal(1, review.Launches);
        // The launch must be handed the very operation that the request returned, since that
        // object carries the granted result.
        Assert.Same(review.Request, review.Launched);
        review.Launch!.Succeed();
        f.Step(2);
        Assert.Empty(f.Opener.Opened);
    }

    [Fact]
    public void A_review_request_that_fails_later_falls_back_to_the_store_page()
    {
        var review = new ScriptedReview();
        using var f = new PopupMenuFixture(review: review);
        Open(f);
        f.Click("RateMenu/" + RateMenuTemplate.RateButton);
        // A pending request must not open the store; the fallback is due when the failure arrives,
        // not while the answer is open.
        f.Step(5);
        Assert.Empty(f.Opener.Opened);

        review.Request!.Fail(ReviewErrorCode.ServiceFailed);
        f.Step();
        Assert.Equal(0, review.Launches);
        Assert.Equal(new[] { StorePage }, f.Opener.Opened.Select(u => u.AbsoluteUri));
    }

    [Fact]
    public void The_rate_menu_opens_on_the_second_layer_above_the_menus()
    {
        using var f = new PopupMenuFixture();
        var menu = Open(f);
        Assert.Same(f.Manager.parentUI2, menu.Transform.Parent);
        Assert.Same(menu.GetComponent<InAppReviewManager>(), f.Do(_ => InAppReviewManager.Instance));
    }

    /// <summary>A review service whose answers the test gives, frames later.</summary>
    private sealed class ScriptedReview : IInAppReview
    {
        public int Requests, Launches;
        /// <summary>
        /// Request and Launch keep the latest operation handed out and are null until the matching
        /// call, so a test must press Rate before it answers them. Launched is the argument the
        /// launch received.
        /// </summary>
        public ReviewOperation? Request, Launch, Launched;

        public ReviewOperation RequestReviewFlow()
        {
            Requests++;
            // The operation is returned unfinished and kept, so the test can complete it frames
            // later.
            return Request = new ReviewOperation();
        }

        public ReviewOperation LaunchReviewFlow(ReviewOperation request)
        {
            Launches++;
            Launched = request;
            return Launch = new ReviewOperation();
        }
    }
}
