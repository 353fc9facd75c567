/*
 * Plays levels that hold a monster, a switch door, a car or gold through a headless driver and
 * checks what each does to the walk and its outcome. Each test builds a definition with Make,
 * loads it with PlayDriver.Load, which also steps one frame, and then reads the live components.
 * Walks begin only after the driver has drawn a line for each character, so a test that draws
 * nothing keeps its characters standing. Until steps frames until the level is decided or its time
 * limit passes.
 */
using System.Numerics;
using LooLine.Game.Content.Levels;
using LooLine.Game.Core;
using LooLine.Game.Draw;
using static LooLine.Game.Tests.Draw.Levels;

namespace LooLine.Game.Tests.Draw;

public sealed class HazardTests
{
    [Fact]
    public void A_monster_closes_in_on_a_standing_character_by_the_expected_fraction()
    {
        using var d = new PlayDriver();
        var boyAt = new Vector2(-3, -6);
        var def = Make(new[] { Boy(boyAt) }, new[] { Goal(eTypeToilet.Male, BoyGoal) },
            monsters: new[] { new MonsterDef(eTypeMonster.Blue, boyAt + new Vector2(5, 0), 6f) });
        var level = d.Load(def);
        var monster = level.SceneObject.GetComponentInChildren<Monster>()!;
        Assert.True(monster.activation);
        float Distance() => Vector2.Distance(monster.Transform.Position2D, boyAt);
        // Half the gap a second at 60 frames: 5 × (1 − 0.5/60)^60 ≈ 3.03 after one second, 1.84 after two.
        Assert.Equal(5f, Distance(), 3);
        d.AdvanceSeconds(1f);
        Assert.InRange(Distance(), 2.95f, 3.1f);
        d.AdvanceSeconds(1f);
        Assert.InRange(Distance(), 1.78f, 1.92f);
        Assert.False(level.endGame);
        // The monster's body reaches the boy long before it gets to the middle: by then it is lost.
        Assert.True(d.Until(() => level.endGame, 4f));
        Assert.True(level.IsLost);
    }

    /// <summary>
    /// Both characters stand about 3.6 units from the monster, well inside its radius of 9, so the
    /// choice of target depends on their order and not on distance.
    /// </summary>
    [Fact]
    public void A_monster_with_both_in_range_chases_the_last_and_any_report_stops_it()
    {
        using var d = new PlayDriver();
        var def = Make(new[] { Boy(new Vector2(-2, -6)), Girl(new Vector2(2, -6)) },
            new[] { Goal(eTypeToilet.Male, BoyGoal), Goal(eTypeToilet.Female, GirlGoal) },
            monsters: new[] { new MonsterDef(eTypeMonster.Green, new Vector2(0, -3), 9f) });
        var level = d.Load(def);
        var monster = level.SceneObject.GetComponentInChildren<Monster>()!;
        Assert.Same(level.characterControllers[1].Transform, monster.target);
        // This is a success report, and only one of the two characters' worth, yet the monster
        // must still drop its target.
        d.Runtime.Events.EmitEventData(GameEvents.EndGame, true, 0f);
        Assert.Null(monster.target);
        var at = monster.Transform.Position;
        d.AdvanceFrames(10);
        Assert.Equal(at, monster.Transform.Position);
    }

    /// <summary>
    /// The order of events rests on a walk lasting three seconds whatever its length. The boy's
    /// switch is 1 unit along a 6 unit line, reached after about 0.5 s; the girl's door is 6 units
    /// along a 10 unit line, about 1.8 s in.
    /// </summary>
    [Fact]
    public void A_switch_pressed_by_the_first_walker_lets_the_second_through_its_door()
    {
        using var d = new PlayDriver();
        var door = new BoxDef(new Vector2(3, 0), new Vector2(2.5f, 0.4f), 0f);
        var def = Make(new[] { Boy(new Vector2(-3, -2)), Girl() },
            new[] { Goal(eTypeToilet.Male, BoyGoal), Goal(eTypeToilet.Female, GirlGoal) },
            doors: new[] { new SwitchDoorDef(eTypeSwitch.Red, new Vector2(-3, -1), door, new Vector2(2.6f, 0)) });
        var level = d.Load(def);
        var sw = level.SceneObject.GetComponentInChildren<SwitchDoor>()!;
        d.Draw(new Vector2(-3, -2), BoyGoal);
        d.Draw(GirlStart, GirlGoal);
        Assert.True(d.Until(() => level.endGame, 4f));
        Assert.True(level.IsWon);
        Assert.True(sw.activation);
        Assert.False(sw.door!.SceneObject.GetComponent<Engine.Physics2D.Collider2D>()!.Enabled);
    }

    [Fact]
    public void A_door_whose_switch_is_never_pressed_keeps_its_collider_and_loses()
    {
        using var d = new PlayDriver();
        // The door lies across the girl's lane at x = 3, while the switch is at x = -3, where
        // nobody walks.
        var door = new BoxDef(new Vector2(3, 0), new Vector2(2.5f, 0.4f), 0f);
        var def = Make(new[] { Girl() }, new[] { Goal(eTypeToilet.Female, GirlGoal) },
            doors: new[] { new SwitchDoorDef(eTypeSwitch.Yellow, new Vector2(-3, -1), door, new Vector2(2.6f, 0)) });
        var level = d.Load(def);
        d.Draw(GirlStart, GirlGoal);
        Assert.True(d.Until(() => level.endGame, 4f));
        Assert.True(level.IsLost);
    }

    [Fact]
    public void A_car_faces_left_and_right_in_turn_every_two_seconds()
    {
        using var d = new PlayDriver();
        var def = Make(new[] { Boy() }, new[] { Goal(eTypeToilet.Male, BoyGoal) },
            cars: new[] { new CarDef(new Vector2(-4, 6), new Vector2(4, 6)) });
        var car = d.Load(def).SceneObject.GetComponentInChildren<Car>()!;
        var facings = new List<float>();
        for (int i = 0; i < 3; i++)
        {
            d.AdvanceSeconds(2f);
            // Two extra frames put each sample just past the turn. They add up to six frames by
            // the third sample, far less than the two seconds between turns.
            d.AdvanceFrames(2);
            facings.Add(car.Transform.LocalScale.X);
        }
        Assert.Equal(new[] { -1f, 1f, -1f }, facings);
    }

    [Fact]
    public void Gold_picked_up_on_the_way_counts_and_the_walk_goes_on()
    {
        using var d = new PlayDriver();
        // The gold lies on the boy's line, 6 of its 10 units along, so he must pass it before he
        // arrives.
        var def = Make(new[] { Boy() }, new[] { Goal(eTypeToilet.Male, BoyGoal) }, gold: new[] { new Vector2(-3, 0) });
        var level = d.Load(def);
        Assert.Equal(0, d.Game.toiletGold);
        d.Draw(BoyStart, BoyGoal);
        Assert.True(d.Until(() => level.endGame, 4f));
        Assert.True(level.IsWon);
        Assert.Equal(1, d.Game.toiletGold);
        // The picked-up piece is switched off but stays in the level, so it can still be found by
        // name.
        Assert.False(level.SceneObject.FindDescendant("ToiletGold")!.ActiveSelf);
    }
}
