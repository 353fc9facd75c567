/*
 * Loads levels through the real game and reads the door offer countdown afterwards. Each test
 * registers its own small level at the path the current mode loads from, so the goal type is under
 * the test's control. The theory sets the counter and checks a single load, while the fact lets
 * the counter run from a new profile over several loads.
 */
using LooLine.Game.Content.Levels;
using LooLine.Game.Core;
using LooLine.Game.Draw;
using LooLine.Game.Progress;
using LooLine.Game.Tests.Draw;

namespace LooLine.Game.Tests.Content;

/// <summary>The door offer comes on every third door-goal load; a load that prompts for a rating leaves the countdown alone.</summary>
public sealed class DoorOfferCountdownTests
{
    /// <summary>
    /// Columns are mode, goal, plays so far, counter before and counter after. A counted load takes
    /// 3 to 2 and 2 to 1, while 1 and 0 both go back to 3. With 5 or 10 plays the counter keeps its
    /// value, but with 4 or 6 it moves. Toilet goals and bonus mode leave it alone.
    /// </summary>
    [Theory]
    [InlineData(Mode.DrawPee, eTypeGoal.Door, 0, 3, 2)]
    [InlineData(Mode.DrawPee, eTypeGoal.Door, 0, 2, 1)]
    [InlineData(Mode.DrawPee, eTypeGoal.Door, 0, 1, 3)]
    [InlineData(Mode.DrawPee, eTypeGoal.Door, 0, 0, 3)]
    [InlineData(Mode.DrawPee, eTypeGoal.Door, 4, 3, 2)]
    [InlineData(Mode.DrawPee, eTypeGoal.Door, 6, 1, 3)]
    [InlineData(Mode.DrawPee, eTypeGoal.Door, 5, 3, 3)]
    [InlineData(Mode.DrawPee, eTypeGoal.Door, 10, 1, 1)]
    [InlineData(Mode.DrawPee, eTypeGoal.Toilet, 0, 3, 3)]
    [InlineData(Mode.DrawPee, eTypeGoal.Toilet, 0, 1, 1)]
    [InlineData(Mode.Bonus, eTypeGoal.Door, 0, 3, 3)]
    public void A_load_counts_the_door_offer_down(Mode mode, eTypeGoal goal, int amountPlay, int before, int after)
    {
        using var d = new PlayDriver();
        using (d.Runtime.Enter())
        {
            var profile = UserConfig.Instance;
            profile.AmountPlay = amountPlay;
            profile.ChooseDoorMenuSkipCount = before;
            d.Game.mode = mode;
            Register(d, mode == Mode.Bonus ? "LevelBonus" : "Level", goal);
            // Both level numbers are set to 1 because Level1 is the only level registered in
            // either folder.
            profile.CurLevelBonus = 1;
            profile.CurLevel = 1;
            d.Game.LoadLevel();
            Assert.NotNull(d.Game.currentLevel);
            Assert.Equal(after, profile.chooseDoorMenuSkipCount);
            // The stored value is checked as well as the one in memory. The default of -1 makes a
            // missing key fail.
            Assert.Equal(after, d.Runtime.Prefs.GetInt(ProfileKeys.ChooseDoorMenuSkipCount, -1));
        }
    }

    [Fact]
    public void Three_door_loads_read_two_one_then_three_and_a_pet_load_is_not_counted()
    {
        using var d = new PlayDriver();
        using var scope = d.Runtime.Enter();
        var profile = UserConfig.Instance;
        Register(d, "Level", eTypeGoal.Door);
        Register(d, "LevelPet", eTypeGoal.Door);
        profile.CurLevel = 1;
        var seen = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            d.Game.LoadLevel();
            seen.Add(profile.chooseDoorMenuSkipCount);
        }
        Assert.Equal(new[] { 2, 1, 3 }, seen);

        // The pet level also has a door goal, so only the mode can explain why the counter stays
        // at 3. The path check proves that the pet level was the one loaded.
        d.Game.ActivePetMode(true);
        d.Game.LoadLevel();
        Assert.Equal("LevelPet/Level1", d.Game.currentLevelPath);
        Assert.Equal(3, profile.chooseDoorMenuSkipCount);
    }

    private static void Register(PlayDriver d, string folder, eTypeGoal goal)
    {
        var shape = Levels.OneBoy();
        // Pieces come from the shared one-boy level and only the goal type changes. The level is
        // built inside the delegate, when the asset is asked for.
        var def = new LevelDefinition { Source = "test", Goal = goal, Characters = shape.Characters, Goals = shape.Goals, Hint = shape.Hint };
        d.Runtime.Assets.Register($"{folder}/Level1", () => LevelBuilder.Build(def, "Level1"), typeof(LevelController));
    }
}
