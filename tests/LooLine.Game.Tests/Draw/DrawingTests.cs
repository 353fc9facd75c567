/*
 * Checks how a pointer stroke becomes a character's line and how a goal accepts or refuses it. The
 * tests load a small fixture through PlayDriver, move the pointer, then read the character's
 * stored points, its two line renderers and its findedToilet flag. Every Pointer call runs one
 * frame, so an assertion sees the state after that frame. The order matters: load, press near a
 * character, drag, and release, since the goal is judged on release.
 */
using System.Numerics;
using LooLine.Game.Content.Levels;
using LooLine.Game.Draw;
using static LooLine.Game.Tests.Draw.Levels;

namespace LooLine.Game.Tests.Draw;

public sealed class DrawingTests
{
    [Fact]
    public void Points_are_added_only_once_the_finger_is_more_than_a_tenth_from_the_last()
    {
        using var d = new PlayDriver();
        var boy = d.Load(OneBoy()).characterControllers[0];
        d.Pointer(BoyStart, down: true);
        // The distance is measured from the last stored point, not from the previous frame: ten
        // steps of 0.01 reach 0.1 in total and still leave only the starting point.
        for (int i = 1; i <= 10; i++) d.Pointer(BoyStart + new Vector2(0, 0.01f * i), down: true);
        Assert.Single(boy.fingerPositions);
        d.Pointer(BoyStart + new Vector2(0, 0.15f), down: true);
        Assert.Equal(2, boy.fingerPositions.Count);
        Assert.Equal(2, boy.lineRenderer.PositionCount);
    }

    [Fact]
    public void A_wall_blocks_the_stroke_until_the_finger_is_back_in_view_of_the_last_good_point()
    {
        using var d = new PlayDriver();
        // BoxDef takes a centre and a full size, so this wall spans x -4.5 to -1.5 and y -1.2 to
        // -0.8, across the boy's straight way up.
        var def = Make(new[] { Boy() }, new[] { Goal(eTypeToilet.Male, BoyGoal) },
            walls: new[] { new BoxDef(new Vector2(-3, -1), new Vector2(3, 0.4f), 0f) });
        var boy = d.Load(def).characterControllers[0];
        d.Pointer(BoyStart, down: true);
        // Steps of 0.08 end near y -2.06, below the wall's lower face at -1.2, so nothing is
        // blocked yet.
        for (float y = -5.9f; y <= -2f; y += 0.08f) d.Pointer(new Vector2(-3, y), down: true);
        int before = boy.fingerPositions.Count;
        var last = boy.fingerPositions[^1];
        d.Pointer(new Vector2(-3, 0f), down: true);
        Assert.Equal(before, boy.fingerPositions.Count);
        Assert.True(boy.invalidLineRenderer.Enabled);
        // The invalid line runs from the last stored point to the finger, while the stored points
        // stay as they were.
        Assert.Equal(last, boy.invalidLineRenderer.GetPosition(0));
        Assert.Equal(new Vector3(-3, 0, 0), boy.invalidLineRenderer.GetPosition(1));

        // Sideways to a place the last good point sees past the wall's end: the stroke goes on from there.
        d.Pointer(new Vector2(-0.5f, -2f), down: true);
        // A jump of about 2.5 units in one frame adds a single point; the gap is not filled with
        // points in between.
        Assert.Equal(before + 1, boy.fingerPositions.Count);
        Assert.False(boy.invalidLineRenderer.Enabled);
    }

    [Fact]
    public void Releasing_while_blocked_is_judged_on_the_last_good_point()
    {
        using var d = new PlayDriver();
        // The wall lies beyond the goal, y 5.8 to 6.2 against the goal's 4, so the stroke can
        // reach the goal before it is blocked.
        var def = Make(new[] { Boy() }, new[] { Goal(eTypeToilet.Male, BoyGoal) },
            walls: new[] { new BoxDef(new Vector2(-3, 6), new Vector2(3, 0.4f), 0f) });
        var level = d.Load(def);
        var boy = level.characterControllers[0];
        d.Pointer(BoyStart, down: true);
        for (float y = -5.9f; y <= 4f; y += 0.08f) d.Pointer(new Vector2(-3, y), down: true);
        d.Pointer(new Vector2(-3, 7f), down: true);
        Assert.True(boy.invalidLineRenderer.Enabled);
        d.Pointer(new Vector2(-3, 7f), down: false);
        // The finger let go at y 7, but the last stored point is just under y 4, at the goal.
        Assert.True(boy.findedToilet);
        Assert.True(level.IsWalking);
        // The line is kept; the segment to where the finger let go, through the wall, is not.
        Assert.False(boy.invalidLineRenderer.Enabled);
    }

    [Theory]
    [InlineData(-0.02f, false)]
    [InlineData(-0.005f, true)]
    [InlineData(0.3f, true)]
    public void The_goal_probe_reaches_only_a_hundredth_to_the_right(float fromLeftEdge, bool accepted)
    {
        using var d = new PlayDriver();
        var boy = d.Load(OneBoy()).characterControllers[0];
        float edge = BoyGoal.X - LevelBuilder.GoalSize.X / 2f;
        var end = new Vector2(edge + fromLeftEdge, BoyGoal.Y);
        // The last leg runs straight up at end.X, so the stroke's sideways distance from the goal
        // is fixed: 0.02 left of the edge is out of reach, 0.005 is within it.
        d.Draw(BoyStart, new Vector2(end.X, BoyStart.Y + 1), end);
        Assert.Equal(accepted, boy.findedToilet);
        if (!accepted)
        {
            Assert.False(boy.lineRenderer.Enabled);
            Assert.Equal(1, boy.lineRenderer.PositionCount);
        }
    }

    [Fact]
    public void A_both_goal_serves_the_first_character_and_refuses_the_second()
    {
        using var d = new PlayDriver();
        var both = new Vector2(0, 4);
        // Make pairs characters with goals by index for the hint, so there must be at least as
        // many goals as characters.
        var def = Make(new[] { Boy(), Girl() }, new[] { Goal(eTypeToilet.Both, both), Goal(eTypeToilet.Female, GirlGoal) });
        var level = d.Load(def);
        // The order decides the outcome: the boy's finished stroke takes the goal before the
        // girl's reaches it.
        d.Draw(BoyStart, both);
        d.Draw(GirlStart, both);
        Assert.True(level.characterControllers[0].findedToilet);
        Assert.False(level.characterControllers[1].findedToilet);
        Assert.False(level.characterControllers[1].lineRenderer.Enabled);
    }

    [Fact]
    public void A_male_goal_refuses_the_girl()
    {
        using var d = new PlayDriver();
        // The goal stands exactly where the girl's stroke ends, so only its kind can be the reason
        // for the refusal.
        var def = Make(new[] { Girl() }, new[] { Goal(eTypeToilet.Male, GirlGoal) });
        var girl = d.Load(def).characterControllers[0];
        d.Draw(GirlStart, GirlGoal);
        Assert.False(girl.findedToilet);
    }

    [Fact]
    public void Pressing_a_character_that_already_has_a_line_does_nothing()
    {
        using var d = new PlayDriver();
        var level = d.Load(TwoLanes());
        var boy = level.characterControllers[0];
        d.Draw(BoyStart, BoyGoal);
        int points = boy.fingerPositions.Count;
        // This stroke ends away from the goals. Had it replaced the first, the points would differ
        // and the refusal would have hidden the line.
        d.Draw(BoyStart, new Vector2(0, 0));
        Assert.Equal(points, boy.fingerPositions.Count);
        Assert.True(boy.lineRenderer.Enabled);
    }

    [Fact]
    public void A_press_away_from_every_character_starts_nothing()
    {
        using var d = new PlayDriver();
        var boy = d.Load(OneBoy()).characterControllers[0];
        // A press finds a character whose body lies within the pick radius of the finger.
        d.Pointer(BoyStart + new Vector2(LevelBuilder.CharacterRadius + CharacterStroke.PickRadius + 0.1f, 0), down: true);
        Assert.False(boy.isValid);
        // Lifting the pointer first makes the next frame a new press instead of a drag.
        d.Pointer(BoyStart + new Vector2(0.9f, 0), down: false);
        d.Pointer(BoyStart + new Vector2(0.9f, 0), down: true);
        Assert.True(boy.isValid);
    }
    // A wall whose lower face lies 1.2 above the boy: a press on it, or just past it, is still within reach of him.
    private static LevelDefinition WallOverTheBoy() => Make(new[] { Boy() }, new[] { Goal(eTypeToilet.Male, BoyGoal) },
        walls: new[] { new BoxDef(BoyStart + new Vector2(0, 1.4f), new Vector2(3, 0.4f), 0f) });

    [Fact]
    public void A_press_on_a_wall_beside_the_character_starts_the_line_at_the_character()
    {
        using var d = new PlayDriver();
        var boy = d.Load(WallOverTheBoy()).characterControllers[0];
        var onWall = BoyStart + new Vector2(0, 1.5f);
        // The wall ends at x -4.5, so the detour at x -5 goes round it before turning to the goal.
        d.Draw(onWall, BoyStart + new Vector2(0, 0.8f), new Vector2(-5, -5.2f), new Vector2(-5, 0), BoyGoal);
        Assert.Equal(new Vector3(BoyStart, 0), boy.fingerPositions[0]);
        Assert.True(boy.findedToilet);
    }

    [Fact]
    public void A_press_past_a_wall_does_not_start_the_line_on_its_far_side()
    {
        using var d = new PlayDriver();
        var level = d.Load(WallOverTheBoy());
        var boy = level.characterControllers[0];
        var pastWall = BoyStart + new Vector2(0, 1.7f);
        // Guards the setup: the point is 0.1 above the wall's upper face, yet must still be close
        // enough to pick the boy.
        Assert.True(Vector2.Distance(pastWall, BoyStart) < LevelBuilder.CharacterRadius + CharacterStroke.PickRadius);
        d.Pointer(pastWall, down: true);
        Assert.True(boy.isValid);
        Assert.Equal(new Vector3(BoyStart, 0), boy.fingerPositions[0]);
        // Straight up from there the wall stands between the boy and the finger all the way.
        d.Draw(pastWall, BoyGoal);
        // No point past the start was stored, so the release is judged ten units below the goal.
        Assert.False(boy.findedToilet);
        Assert.False(level.IsWalking);
        Assert.False(boy.lineRenderer.Enabled);
    }
}
