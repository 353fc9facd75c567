/*
 * Checks when loading a level brings up the rate menu by itself. Each test sets
 * UserConfig.AmountPlay, loads a level through the fixture's driver and asks RateMenuOpen whether
 * the menu is showing; closing and loading again must show the same cached menu.
 */
using LooLine.Game.Menus.Rate;
using LooLine.Game.Progress;
using LooLine.Game.Tests.Draw;
using LooLine.Game.UI;

namespace LooLine.Game.Tests.Menus.Rate;

public sealed class RatePromptTests
{
    /// <summary>
    /// False both for a menu that GetMenu does not return and for one that exists but is hidden, so
    /// tests need not tell the two apart.
    /// </summary>
    private static bool RateMenuOpen(PopupMenuFixture f) =>
        f.Do(m => m.GetMenu<RateMenu>(UIManager.pathRateMenu)) is { SceneObject.ActiveInHierarchy: true };

    /// <summary>
    /// Zero divides by five without a remainder, so it needs its own refusal; 6 shows that the rule
    /// is a multiple and not a threshold.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(6, false)]
    [InlineData(10, true)]
    public void A_level_load_asks_for_a_rating_when_the_wins_counted_are_a_positive_multiple_of_five(int amountPlay, bool prompt)
    {
        using var f = new PopupMenuFixture();
        f.Do(_ => UserConfig.Instance.AmountPlay = amountPlay);
        f.Driver.Load(Levels.OneBoy());
        Assert.Equal(prompt, RateMenuOpen(f));
    }

    [Fact]
    public void A_pet_level_never_asks()
    {
        using var f = new PopupMenuFixture();
        // Five would prompt on an ordinary load, so a closed menu here is down to the pet load.
        f.Do(_ => UserConfig.Instance.AmountPlay = 5);
        f.Driver.LoadPet(Levels.OneBoy());
        Assert.False(RateMenuOpen(f));
    }

    [Fact]
    public void Every_prompting_load_shows_the_one_cached_menu_again()
    {
        using var f = new PopupMenuFixture();
        f.Do(_ => UserConfig.Instance.AmountPlay = 5);
        f.Driver.Load(Levels.OneBoy());
        var first = f.Do(m => m.GetMenu<RateMenu>(UIManager.pathRateMenu));
        f.Seconds(PopupMenu.PanelInSeconds);
        f.Click("RateMenu/" + RateMenuTemplate.CloseButton);
        f.Seconds(PopupMenu.PanelOutSeconds + 0.1f);
        // Confirms that the menu is really gone, otherwise the check after the second load could
        // pass on the first prompt.
        Assert.False(RateMenuOpen(f));

        f.Driver.Load(Levels.OneBoy());
        Assert.True(RateMenuOpen(f));
        Assert.Same(first, f.Do(m => m.GetMenu<RateMenu>(UIManager.pathRateMenu)));
    }
}
