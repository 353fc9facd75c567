/*
 * Tests how EconomyMenu.AddGold changes the balance and how its label follows. With an origin,
 * coins fly to the counter and the balance is stored when the first lands; without one it is
 * stored at once. The label then counts up or down on its own, so the tests check the stored value
 * and the text separately. WithCoins sets the starting state and LabelSteps records the count
 * frame by frame.
 */
using LooLine.Engine.UI;
using LooLine.Game.Core;
using LooLine.Game.Menus.Economy;
using LooLine.Game.Progress;
using LooLine.Game.Tests.Menus.Home;

namespace LooLine.Game.Tests.Menus.Economy;

public sealed class EconomyMenuTests
{
    // The counter has read the balance when it started; this one was stored afterwards.
    private static HomeFixture WithCoins(int coins)
    {
        var f = new HomeFixture(profile: p => p.Coin = coins);
        f.Do(() => f.Economy.SetCoinTxt(coins));
        return f;
    }

    // The label's value each frame it changes, until it rests.
    private static List<string> LabelSteps(HomeFixture f, float seconds)
    {
        // Starts with the text as it stands, then adds an entry only when a frame changes it. It
        // looks once per frame, so two changes within one frame would show as one.
        var label = f.Economy.coinText!;
        var seen = new List<string> { label.Text };
        for (int i = 0; i < (int)(seconds / HomeFixture.Frame); i++)
        {
            f.Step();
            if (seen[^1] != label.Text) seen.Add(label.Text);
        }
        return seen;
    }

    [Fact]
    public void A_payment_with_an_origin_flies_ten_coins_stores_the_balance_as_the_first_lands_and_counts_in_tenths()
    {
        using var f = WithCoins(100);
        var origin = f.Home.levelTxt!.GetComponent<RectTransform>();
        int landed = 0;
        // Events are counted from here, since opening the game may already have raised some.
        int spent = f.Emitted(GameEvents.SpendCoin);
        f.Do(() => f.Economy.AddGold(40, origin, () => landed++));
        Assert.Equal(EconomyMenu.CoinsPerPayment, f.Economy.CoinsInFlight);
        float start = f.Runtime.Time.Time;
        Assert.True(f.Until(() => f.Profile.coin != 100, 1f));
        // 0.2 s to grow, 0.15 s at rest, 0.25 s to the counter.
        Assert.InRange(f.Runtime.Time.Time - start, 0.6f - 0.001f, 0.6f + HomeFixture.Frame);
        Assert.Equal(140, f.Profile.coin);
        Assert.Equal(140, f.Runtime.Prefs.GetInt(ProfileKeys.Coin, 0));
        Assert.Equal(spent + 1, f.Emitted(GameEvents.SpendCoin));
        // The balance is already paid here, but the callback has not run yet; it must have run
        // exactly once by the end of the count.
        Assert.Equal(0, landed);
        var steps = LabelSteps(f, 0.5f);
        // 40 split over ten steps is 4 each, from 100 to 140.
        Assert.Equal(new[] { "100", "104", "108", "112", "116", "120", "124", "128", "132", "136", "140" }, steps);
        Assert.Equal(1, landed);
        Assert.Equal(0, f.Economy.CoinsInFlight);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.3f)]
    [InlineData(0.7f)]
    public void A_payment_still_flying_when_the_game_ends_is_found_on_the_next_start(float flown)
    {
        using var f = WithCoins(100);
        var origin = f.Home.levelTxt!.GetComponent<RectTransform>();
        f.Do(() => f.Economy.AddGold(40, origin, null));
        // At 0.1 s the coins still grow, at 0.3 s they rest, and both come before the store at 0.6
        // s, so ending the game has to pay them. At 0.7 s the payment is already stored and must
        // not be added twice.
        f.Seconds(flown);
        // The window closes: the host ends the game without another frame.
        f.Runtime.Dispose();
        // A second runtime on the same folder sees only what was written to disk, not what the
        // first held in memory.
        using var again = new LooLine.Engine.Runtime.GameRuntime(new LooLine.Engine.Runtime.GameRuntimeOptions { DataFolder = f.Driver.DataFolder });
        Assert.Equal(140, again.Prefs.GetInt(ProfileKeys.Coin, 0));
    }

    [Theory]
    [InlineData(25, new[] { 52, 54, 56, 58, 60, 62, 64, 66, 68, 75 })]
    [InlineData(-7, new[] { 49, 48, 47, 46, 45, 44, 43 })]
    [InlineData(9, new[] { 51, 52, 53, 54, 55, 56, 57, 58, 59 })]
    [InlineData(-10, new[] { 49, 48, 47, 46, 45, 44, 43, 42, 41, 40 })]
    public void Without_an_origin_an_open_counter_stores_at_once_and_counts_a_step_every_two_hundredths(int change, int[] shown)
    {
        using var f = WithCoins(50);
        f.Do(() => f.Economy.AddGold(change, null, null));
        // The full change is stored before the label has moved at all.
        Assert.Equal(50 + change, f.Profile.coin);
        var steps = LabelSteps(f, 0.4f);
        Assert.Equal(new[] { "50" }.Concat(shown.Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture))), steps);
        Assert.Equal(50 + change, f.Profile.coin);
    }

    [Fact]
    public void A_hidden_counter_changes_the_balance_and_says_so_but_leaves_its_label()
    {
        using var f = WithCoins(30);
        // Hiding the home screen closes the counter's panel as well, which is the state under
        // test.
        f.Do(() => f.Home.Hide());
        f.Step();
        Assert.False(f.Economy.panel!.ActiveSelf);
        int spent = f.Emitted(GameEvents.SpendCoin);
        f.Do(() => f.Economy.AddGold(-5, null, null));
        Assert.Equal(25, f.Profile.coin);
        Assert.Equal(spent + 1, f.Emitted(GameEvents.SpendCoin));
        f.Seconds(0.3f);
        Assert.Equal("30", f.Economy.coinText!.Text);
    }

    [Fact]
    public void Coins_in_flight_when_their_screen_closes_are_still_paid_and_two_payments_add_up()
    {
        using var f = WithCoins(0);
        var origin = f.Home.levelTxt!.GetComponent<RectTransform>();
        f.Do(() => f.Economy.AddGold(20, origin, null));
        f.Seconds(0.1f);
        // The second payment starts while the first still flies, and the screen closes at once, so
        // neither has landed. Both must still be paid: 20 and 30 make 50, and no coin is left in
        // flight.
        f.Do(() => f.Economy.AddGold(30, origin, null));
        f.Do(() => f.Home.Hide());
        f.Seconds(1.2f);
        Assert.False(f.Economy.panel!.ActiveSelf);
        Assert.Equal(50, f.Profile.coin);
        Assert.Equal(0, f.Economy.CoinsInFlight);
    }
}
