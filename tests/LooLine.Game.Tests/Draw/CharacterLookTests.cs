/*
 * Checks how a character is shown on the field: the skin it wears, the way it faces, a pet's spin
 * and whether it stays in sight at its goal. Each test loads a one- or two-character level into a
 * PlayDriver, as humans or as pets, draws lines and reads the transforms and skeleton as the walk
 * goes on. Skin choices live in the profile, so they are set inside Runtime.Enter() before the
 * level is loaded. The facing cases come from Facings, with Wobbly imitating a line drawn by hand.
 */
using System.Numerics;
using LooLine.Game.Content.Levels;
using LooLine.Game.Draw;
using LooLine.Game.Progress;
using static LooLine.Game.Tests.Draw.Levels;

namespace LooLine.Game.Tests.Draw;

public sealed class CharacterLookTests
{
    [Theory]
    [InlineData(eTypeCharacter.Male, 0, "boy_classic")]
    [InlineData(eTypeCharacter.Male, 3, "boy_king")]
    [InlineData(eTypeCharacter.Male, 12, "boy_superhero")]
    [InlineData(eTypeCharacter.Female, 0, "girl_classic")]
    [InlineData(eTypeCharacter.Female, 4, "girl_bunny")]
    [InlineData(eTypeCharacter.Female, 7, "girl_witch")]
    public void A_character_wears_the_skin_the_profile_has_in_use_for_its_sex(eTypeCharacter sex, int inUse, string skin)
    {
        using var d = new PlayDriver();
        using (d.Runtime.Enter())
        {
            // The other sex's choice must not leak across.
            UserConfig.Instance.SkinMaleUsing = sex == eTypeCharacter.Male ? inUse : 1;
            // The other sex gets 1, a number that no case tests, so mixing up the two settings
            // would show as a wrong skin.
            UserConfig.Instance.SkinFemaleUsing = sex == eTypeCharacter.Female ? inUse : 1;
        }
        var level = d.Load(TwoLanes());
        var character = level.characterControllers.Single(c => c.eTypeCharacter == sex);
        Assert.Equal(skin, character.skeletonAnimation.Skeleton.Skin?.Name);
    }

    [Fact]
    public void A_skin_number_outside_the_catalogue_leaves_the_rig_in_its_default_skin()
    {
        using var d = new PlayDriver();
        using (d.Runtime.Enter()) UserConfig.Instance.SkinMaleUsing = 99;
        var boy = d.Load(OneBoy()).characterControllers[0];
        // Loading must still succeed with such a number; the skeleton just has no skin set.
        Assert.Null(boy.skeletonAnimation.Skeleton.Skin);
    }

    /// <summary>
    /// Each row holds whether it is a pet, the line, and the X scales in the order seen, starting
    /// with the one before the line is drawn. Pets expect the opposite sign throughout.
    /// </summary>
    public static TheoryData<bool, Vector2[], float[]> Facings => new()
    {
        // Left, right, left again: the walker turns at each bend.
        { false, new[] { BoyStart, new Vector2(-5, -4), new Vector2(-1, -1), BoyGoal }, new[] { 1f, -1f, 1f, -1f } },
        // A pet's drawing faces the other way round.
        { true, new[] { BoyStart, new Vector2(-5, -4), new Vector2(-1, -1), BoyGoal }, new[] { -1f, 1f, -1f, 1f } },
        // Straight up: no stretch has a sideways step, so the facing stays.
        { false, new[] { BoyStart, BoyGoal }, new[] { 1f } },
        { true, new[] { BoyStart, BoyGoal }, new[] { -1f } },
        // Up a hand-drawn line that wobbles a few hundredths either side: the walker keeps its facing instead of flickering.
        { false, Wobbly(BoyStart, BoyGoal), new[] { 1f } },
        { true, Wobbly(BoyStart, BoyGoal), new[] { -1f } },
    };

    /// <summary>
    /// Points about 0.15 apart on the straight way, shifted 0.04 left when odd and right when even,
    /// so neighbours differ by 0.08 sideways. The two ends stay exact. A distance of 3.1 gives 20
    /// steps and so 19 points in between.
    /// </summary>
    private static Vector2[] Wobbly(Vector2 from, Vector2 to)
    {
        var points = new List<Vector2> { from };
        int steps = (int)(Vector2.Distance(from, to) / 0.15f);
        for (int i = 1; i < steps; i++) points.Add(Vector2.Lerp(from, to, i / (float)steps) + new Vector2(i % 2 == 0 ? 0.04f : -0.04f, 0f));
        points.Add(to);
        return points.ToArray();
    }

    [Theory]
    [MemberData(nameof(Facings))]
    public void A_walker_faces_the_way_of_each_stretch_of_its_line(bool pet, Vector2[] line, float[] facings)
    {
        using var d = new PlayDriver();
        var level = pet ? d.LoadPet(OneBoy()) : d.Load(OneBoy());
        var boy = level.characterControllers[0];
        var seen = new List<float> { boy.Transform.LocalScale.X };
        // Notes the facing only when it differs from the last one noted, so the list holds the
        // turns in order, and one flicker adds entries that fail the comparison.
        void Look()
        {
            if (boy.Transform.LocalScale.X != seen[^1]) seen.Add(boy.Transform.LocalScale.X);
        }
        d.Draw(line);
        // Look runs before Arrived is tested, so a turn seen in the final poll is recorded too.
        Assert.True(d.Until(() =>
        {
            Look();
            return boy.Arrived;
        }, 4f));
        Assert.Equal(facings, seen);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pet_spins_half_a_turn_per_unit_walked_and_a_walker_does_not(bool pet)
    {
        using var d = new PlayDriver();
        var level = pet ? d.LoadPet(OneBoy()) : d.Load(OneBoy());
        var boy = level.characterControllers[0];
        d.Draw(BoyStart, BoyGoal);
        // Taken after the line is drawn, so that it marks where the timed second begins.
        var from = boy.Transform.Position2D;
        d.AdvanceSeconds(1f);
        float walked = Vector2.Distance(from, boy.Transform.Position2D);
        float spin = boy.centerTrfm.LocalEulerAngles.Z;
        // A pet turns 180 degrees per unit, within 5 percent: 1.5 units walked means 270 degrees,
        // give or take 13.5. A human must stay near 0 with the same allowance.
        Assert.Equal(pet ? 180f * walked : 0f, spin, 0.05f * 180f * walked);
        Assert.True(d.Until(() => boy.Arrived, 3f));
        // Arrival sets the angle back to exactly 0, so a pet does not stop half turned.
        Assert.Equal(0f, boy.centerTrfm.LocalEulerAngles.Z);
    }

    /// <summary>
    /// All four pairs of goal and pet are tried, and the goal alone decides whether the walker
    /// stays visible.
    /// </summary>
    [Theory]
    [InlineData(eTypeGoal.Toilet, false, false)]
    [InlineData(eTypeGoal.Toilet, true, false)]
    [InlineData(eTypeGoal.Door, false, true)]
    [InlineData(eTypeGoal.Door, true, true)]
    public void A_walker_goes_into_a_toilet_out_of_sight_but_stays_at_a_door(eTypeGoal goal, bool pet, bool visible)
    {
        using var d = new PlayDriver();
        var def = Make(new[] { Boy() }, new[] { Goal(eTypeToilet.Male, BoyGoal) }, goal: goal);
        var level = pet ? d.LoadPet(def) : d.Load(def);
        var boy = level.characterControllers[0];
        d.Draw(BoyStart, BoyGoal);
        // Seen at the start, so being hidden later must come from the walk and not from loading.
        Assert.True(boy.skeletonAnimation.SceneObject.ActiveSelf);
        Assert.True(d.Until(() => boy.Arrived, 4f));
        Assert.Equal(visible, boy.skeletonAnimation.SceneObject.ActiveSelf);
    }
}
