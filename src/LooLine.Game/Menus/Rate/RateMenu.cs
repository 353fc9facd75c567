using LooLine.Engine.Scene;
using LooLine.Game.Progress;
using LooLine.Game.UI;

namespace LooLine.Game.Menus.Rate;

/// <summary>
/// The rating popup: five stars, five lit until the player picks fewer, and a Rate button. Three
/// stars or more ask for the platform's review (the store page when there is none); fewer only
/// record that the player rated. The stars keep their choice between showings.
/// </summary>
public sealed class RateMenu : PopupMenu
{
    /// <summary>Stars from this many up ask for a review.</summary>
    public const int ReviewThreshold = 3;

    private readonly Action _hidden;

    /// <summary>The lit star images, in order.</summary>
    public SceneObject[] stars = Array.Empty<SceneObject>();

    /// <summary>The stars chosen, 1 to 5.</summary>
    public int scoreRate = 5;

    /// <summary>A rate menu with the Part's defaults.</summary>
    public RateMenu()
    {
        canCache = true;
        isPopup = true;
        _hidden = () => SceneObject.SetActive(false);
    }

    /// <inheritdoc />
    public override void Show()
    {
        base.Show();
        PlayOpen();
    }

    /// <summary>Picks <paramref name="index"/> stars (1 to 5): the first that many light up.</summary>
    public void PressedStarBtn(int index)
    {
        scoreRate = index;
        for (int i = 0; i < stars.Length; i++) stars[i].SetActive(i < index);
    }

    /// <summary>Records the rating, asks for a review when it is good enough, and closes.</summary>
    public void PressedRateBtn()
    {
        if (IsClosing) return;
        UserConfig.Instance.Rate = true;
        if (scoreRate >= ReviewThreshold)
        {
            var review = InAppReviewManager.Instance;
            if (review == null) Runtime.Log.Error("No review manager to ask for a review.");
            else review.RequestReview();
        }
        Hide();
    }

    /// <summary>Leaves with the closing animation, then switches off.</summary>
    public override void Hide()
    {
        base.Hide();
        PlayClose(_hidden);
    }
}
