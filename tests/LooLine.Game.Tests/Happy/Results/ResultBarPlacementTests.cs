/*
 * Plays a one-walker puzzle to a win or a loss, lets the result panel open, and checks that the
 * lower edge of each expected button is no lower than the top of the banner strip.
 */
using LooLine.Engine.UI;
using LooLine.Game.Qelt;
using LooLine.Game.Services.Ads.Cards;
using static LooLine.Game.Tests.Happy.PuzzleFixtures;

namespace LooLine.Game.Tests.Happy.Results;

public sealed class ResultBarPlacementTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_result_buttons_sit_above_the_banner_strip(bool win)
    {
        using var d = new PuzzleDriver();
        // The stroke below is the same in both cases; the puzzle with a saw at x -3 is what makes
        // it lose.
        d.Load(win ? OneWalker() : OneWalker(false, Saw(new(-3, 0))));
        d.Draw(BoyAt, LeftItem);
        Assert.Equal(win, d.Outcome());
        d.Play.AdvanceSeconds(1.2f);

        var panel = win ? d.Puzzle.victoryUI!.panel! : d.Puzzle.loseUI!.panel!;
        var names = win ? new[] { HappyResultsTemplate.ReplayButton, HappyResultsTemplate.NextButton, HappyResultsTemplate.HomeButton }
            : new[] { HappyResultsTemplate.ReplayButton, HappyResultsTemplate.HomeButton };
        foreach (var name in names)
        {
            // The level's banner strip covers the bottom of the screen; a button under it cannot be pressed.
            var button = panel.GetComponentsInChildren<Button>().Single(b => b.SceneObject.Name == name);
            var rect = button.SceneObject.GetComponent<RectTransform>()!.Rect;
            Assert.True(rect.Y >= HouseBannerCard.StripHeight, $"{name} reaches down to {rect.Y}, under the strip of {HouseBannerCard.StripHeight}");
        }
    }
}
