/*
 * Loads levels through a PlayDriver and checks how they are drawn: sprites, sorting orders, shapes
 * in world space and, for the drawn line, pixels of a rendered picture. Each test makes its own
 * driver, loads a shipped level by number or a small one made from definitions, and picks objects
 * out of the level's tree by name. Tests about motion or state read, advance the driver by frames
 * or seconds, and read again, so the order of those steps matters.
 */
using System.Numerics;
using LooLine.Engine.Animation;
using LooLine.Engine.Rendering;
using LooLine.Engine.Scene;
using LooLine.Game.Content.Art;
using LooLine.Game.Content.Levels;
using LooLine.Game.Core;
using LooLine.Game.Draw;
using LooLine.Game.Progress;
using LooLine.Game.Tests.Content.Art;
using static LooLine.Game.Tests.Draw.Levels;

namespace LooLine.Game.Tests.Draw;

/// <summary>What the player sees of a level: the scene behind it, what lies over what, and hazards that show their rule.</summary>
public sealed class SceneTests
{
    /// <summary>
    /// Fails at the lookup with the missing name, so a renamed object is reported as such and not
    /// as a null dereference further on.
    /// </summary>
    private static SceneObject Child(LevelController level, string name) =>
        Find(level.SceneObject, name) ?? throw new InvalidOperationException($"The level has no {name}.");

    /// <summary>
    /// Searches depth first, the root included, and returns the first match in child order. Where
    /// several objects share a name, as the shadows do, the root passed in decides which one is
    /// found.
    /// </summary>
    private static SceneObject? Find(SceneObject root, string name)
    {
        if (root.Name == name) return root;
        for (int i = 0; i < root.Transform.ChildCount; i++)
        {
            if (Find(root.Transform.GetChild(i).SceneObject, name) is { } found) return found;
        }
        return null;
    }

    /// <summary>
    /// Takes inactive objects too, so a piece that is hidden when the level loads is still held to
    /// the sorting rules.
    /// </summary>
    private static List<Renderer> Renderers(SceneObject root)
    {
        var all = new List<Renderer>();
        root.GetComponentsInChildren(all, includeInactive: true);
        return all;
    }

    /// <summary>
    /// Numbers 1 and 7 differ under DrawPee (Washroom, Corridor) but both give Park under Bonus.
    /// The last row changes only the pet flag of the first and gets Garden.
    /// </summary>
    [Theory]
    [InlineData(Mode.DrawPee, false, 1, Backdrop.Washroom)]
    [InlineData(Mode.DrawPee, false, 7, Backdrop.Corridor)]
    [InlineData(Mode.Bonus, false, 1, Backdrop.Park)]
    [InlineData(Mode.Bonus, false, 7, Backdrop.Park)] // a door level among the bonus levels is still in the park
    [InlineData(Mode.DrawPee, true, 1, Backdrop.Garden)] // the first pet level, where a new profile starts
    public void A_shipped_level_is_set_in_the_scene_of_its_group(Mode mode, bool pets, int number, Backdrop expected)
    {
        using var d = new PlayDriver(shippedLevels: true);
        using (d.Runtime.Enter())
        {
            // Mode, bonus level and pet flag are all set before Load, since the expected backdrop
            // depends on them as well as on the number.
            d.Game.mode = mode;
            UserConfig.Instance.CurLevelBonus = number;
        }
        d.Game.ActivePetMode(pets);
        var level = d.Load(number);
        // Compared by reference: the level must use the very sprite that Backdrops.Of hands out,
        // and an equal copy would fail.
        Assert.Same(Backdrops.Of(expected), Child(level, "Background").GetComponent<SpriteRenderer>()!.Sprite);

        // Saved to be looked at; no assertion reads this picture.
        var picture = ArtPreview.Draw(d.Runtime.Rendering.DrawList, d.Runtime.Rendering.ScreenWidth, d.Runtime.Rendering.ScreenHeight, Color.Black);
        ArtPreview.Save(picture, $"scene-{expected}-{mode}{number}");
    }

    [Theory]
    [InlineData(20)] // a saw
    [InlineData(40)] // a car, a monster, a switch and its door
    public void The_backdrop_lies_under_everything_and_each_shadow_under_its_piece(int number)
    {
        using var d = new PlayDriver(shippedLevels: true);
        var level = d.Load(number);
        var all = Renderers(level.SceneObject);
        var backdrop = Child(level, "Background").GetComponent<SpriteRenderer>()!;
        // The checks below compare SortingOrder alone, which settles what lies on top only while
        // the renderers share one layer.
        Assert.All(all, r => Assert.Equal(0, r.SortingLayer));
        Assert.All(all.Where(r => r != backdrop), r => Assert.True(r.SortingOrder > backdrop.SortingOrder, $"{r.SceneObject.Name} is under the backdrop."));

        var shadows = all.Where(r => r.SceneObject.Name == "Shadow").ToList();
        // Without this the loop would pass on a level that has no shadows at all.
        Assert.NotEmpty(shadows);
        foreach (var shadow in shadows)
        {
            // A shadow hangs directly under its piece, so its parent leads to the renderers that
            // must lie above it. Those named Zone are exempt from the rule.
            var piece = shadow.SceneObject.Transform.Parent!.SceneObject;
            var drawn = Renderers(piece).Where(r => r != shadow && r.SceneObject.Name != "Zone").ToList();
            Assert.NotEmpty(drawn);
            Assert.All(drawn, r => Assert.True(r.SortingOrder > shadow.SortingOrder, $"{piece.Name}'s {r.SceneObject.Name} is under its shadow."));
        }
    }

    /// <summary>
    /// Samples three pixels on x = 0, the stroke's path. Floor and goal body must show the line's
    /// colour and the sign its own ink, which together place the line between body and sign.
    /// </summary>
    [Fact]
    public void A_drawn_line_passes_over_the_goal_and_the_floor_but_under_the_goals_sign()
    {
        using var d = new PlayDriver();
        var goalAt = new Vector2(0f, 4f);
        var level = d.Load(Make(new[] { Boy(new Vector2(0f, -4f)) }, new[] { Goal(eTypeToilet.Male, goalAt) }));
        // The stroke runs up the goal's middle, across its sign, and ends near its top.
        const float scale = LevelBuilder.GoalScale;
        // Offsets on the goal are multiplied by GoalScale to get world units. The sign is 0.38
        // above the goal's position and the stroke ends at 0.68, so it runs past the sign's
        // middle.
        var sign = goalAt + new Vector2(0f, 0.38f * scale);
        d.Draw(new Vector2(0f, -4f), goalAt + new Vector2(0f, 0.68f * scale));
        var line = level.characterControllers[0].lineRenderer;
        Assert.True(line.Enabled);

        var rt = d.Runtime.Rendering;
        var picture = ArtPreview.Draw(rt.DrawList, rt.ScreenWidth, rt.ScreenHeight, Color.Black);
        ArtPreview.Save(picture, "scene-line-under-sign");
        bool Shows(Vector2 world, Color colour)
        {
            // The projected point is fractional; the casts cut it down to a whole pixel.
            var p = rt.MainCamera.WorldToScreen(world);
            return picture.Shows((int)p.X, (int)p.Y, colour);
        }
        Assert.True(Shows(new Vector2(0f, 0f), line.Color), "the line is not over the floor");
        Assert.True(Shows(goalAt + new Vector2(0f, -0.12f * scale), line.Color), "the line is not over the goal's body");
        // The man on the sign: his trunk, straight on the line's path.
        Assert.True(Shows(sign + new Vector2(0f, 0.027f * scale), Palette.Ink), "the line covers the goal's sign");
    }

    [Fact]
    public void A_cars_lane_runs_between_the_ends_of_its_run_and_stays_as_the_car_drives()
    {
        using var d = new PlayDriver();
        var from = new Vector2(-3f, 1f);
        var to = new Vector2(2f, 3f);
        var level = d.Load(Make(new[] { Boy() }, new[] { Goal(eTypeToilet.Male, BoyGoal) }, cars: new[] { new CarDef(from, to) }));
        var route = Child(level, "CarRoute");
        var renderer = route.GetComponent<SpriteRenderer>()!;
        // The road is expected as the sprite's first shape. The kind check guards the corner
        // arithmetic, which holds only for a rectangle given by Position and Size.
        var road = renderer.Sprite!.Shapes[0];
        Assert.Equal(DrawKind.FillRect, road.Kind);
        // Lists the corners in order around the rectangle, as an outline for ShapeMath.Contains,
        // and reads the transform on each call, so a lane that had moved would give other values.
        Vector2[] Corners()
        {
            var m = route.Transform.LocalToWorld;
            return new[] { road.Position, road.Position + new Vector2(road.Size.X, 0f), road.Position + road.Size, road.Position + new Vector2(0f, road.Size.Y) }
                .Select(p => Vector2.Transform(p, m)).ToArray();
        }
        var before = Corners();

        // The car's wheels keep to the lane from one end to the other; beyond a car's length past an end it is floor again.
        var dir = Vector2.Normalize(to - from);
        // The run is given for the car's position, but the wheels are a quarter of its height
        // lower, so every tested point is shifted down by that much. At t = 0.5 the run is at
        // (-0.5, 2) before the shift.
        var lane = new Vector2(0f, -LevelBuilder.CarSize.Y * 0.25f);
        foreach (float t in new[] { 0f, 0.5f, 1f })
            Assert.True(ShapeMath.Contains(before, Vector2.Lerp(from, to, t) + lane), $"the lane misses the run at {t}");
        Assert.False(ShapeMath.Contains(before, to + lane + dir * LevelBuilder.CarSize.X));
        Assert.False(ShapeMath.Contains(before, from + lane - dir * LevelBuilder.CarSize.X));

        var car = level.SceneObject.GetComponentInChildren<Car>()!;
        d.AdvanceSeconds(1f);
        Assert.True(Vector2.Distance(car.Transform.Position2D, from) > 1f, "the car did not drive");
        Assert.True(ShapeMath.Contains(before, car.Transform.Position2D + lane));
        // The corners must be exactly those taken before the drive: a lane carried along by the
        // car would fail here.
        Assert.Equal(before, Corners());
    }

    [Fact]
    public void A_saws_blade_turns_with_the_clock_and_its_collider_holds_still_without_allocating()
    {
        using var d = new PlayDriver();
        var level = d.Load(Make(new[] { Boy() }, new[] { Goal(eTypeToilet.Male, BoyGoal) },
            traps: new[] { new TrapDef(new Vector2(3f, 0f), 0.6f, Vector2.Zero, 0f) }));
        var blade = Child(level, "Blade");
        // Only the blade, a child, may turn; its parent's angle and position are checked to stay
        // as they were.
        var saw = blade.Transform.Parent!;
        var spin = blade.GetComponent<SawSpin>()!;
        float Angle() => blade.Transform.LocalEulerAngles.Z;

        float start = Angle();
        d.AdvanceFrames(20);
        float turned = spin.degreesPerSecond * 20 * PlayDriver.Frame;
        // The remainder drops whole turns, so an angle that wrapped still compares. From 350 to 10
        // after turning 20 the difference is -360, which gives 0.
        Assert.Equal(0f, Math.IEEERemainder(Angle() - start - turned, 360.0), 2);
        Assert.Equal(0f, saw.LocalEulerAngles.Z);
        Assert.Equal(new Vector2(3f, 0f), saw.Position2D);

        // Many turns later it is still turning at the same rate, the angle kept within one turn.
        d.AdvanceSeconds(10f);
        // The counter is a running total. It is read after the blade has run for over 10 seconds,
        // so the comparison at the end covers just the next 30 frames.
        long allocated = d.AllocatedInFrames;
        start = Angle();
        d.AdvanceFrames(30);
        Assert.Equal(0f, Math.IEEERemainder(Angle() - start - spin.degreesPerSecond * 30 * PlayDriver.Frame, 360.0), 2);
        Assert.InRange(Angle(), -360f, 360f);
        Assert.Equal(allocated, d.AllocatedInFrames);
    }

    [Fact]
    public void A_monster_sleeps_with_its_eyes_shut_until_it_wakes_and_stares()
    {
        using var d = new PlayDriver();
        var level = d.Load(Make(new[] { Boy(new Vector2(-3f, -6f)) }, new[] { Goal(eTypeToilet.Male, BoyGoal) },
            monsters: new[] { new MonsterDef(eTypeMonster.Green, new Vector2(3f, 2f), 1.5f) }));
        var monster = level.SceneObject.GetComponentInChildren<Monster>()!;
        // Looks the slot up on each call, so every check sees the attachment shown at that moment.
        Slot Slot(string name) => monster.skeletonAnimation!.Skeleton.FindSlot(name)!;
        d.AdvanceFrames(5);
        Assert.False(monster.activation);
        Assert.Equal(MonsterRig.Sleeping, Slot("face").AttachmentName);
        Assert.NotNull(Slot("zzz").Attachment);

        // The boy walks right past it.
        d.Draw(new Vector2(-3f, -6f), new Vector2(3f, 0f), BoyGoal);
        // The stroke passes (3, 0), two units below the monster. The 4 seconds allowed outlast a
        // whole walk, which takes 3.
        Assert.True(d.Until(() => monster.activation, 4f));
        // Until stops as soon as activation is set; the extra frame gives the face time to follow.
        d.AdvanceFrames(1);
        Assert.Equal(MonsterRig.Awake, Slot("face").AttachmentName);
        Assert.Null(Slot("zzz").Attachment);
    }

    [Theory]
    [InlineData(false)] // gone when the walk starts
    [InlineData(true)] // gone when the door opens, even while the player still draws
    public void A_switch_and_its_door_are_linked_while_the_level_is_drawn(bool standsOnSwitch)
    {
        using var d = new PlayDriver();
        var plate = new Vector2(-3f, -1f);
        var door = new BoxDef(new Vector2(3f, 0f), new Vector2(2.5f, 0.4f), 0f);
        // Starting on the plate opens the door without any stroke, which separates the two reasons
        // for the link to go.
        var boyAt = standsOnSwitch ? plate : BoyStart;
        var level = d.Load(Make(new[] { Boy(boyAt) }, new[] { Goal(eTypeToilet.Male, BoyGoal) },
            doors: new[] { new SwitchDoorDef(eTypeSwitch.Blue, plate, door, new Vector2(2.6f, 0f)) }));
        var link = Child(level, "SwitchLink");
        var dots = link.GetComponent<SpriteRenderer>()!.Sprite!;
        // The dots run from the plate's rim to the door.
        var first = dots.Shapes[0].Position;
        // The first and last shapes are taken as the two ends, so the dots must be listed from
        // plate to door. Their positions are compared with world points directly, which holds only
        // while the link's own transform leaves them in place.
        var last = dots.Shapes[^1].Position;
        Assert.InRange(Vector2.Distance(first, plate), LevelBuilder.SwitchRadius, LevelBuilder.SwitchRadius + 0.3f);
        Assert.True(Vector2.Distance(last, door.Center) < 0.5f);

        if (standsOnSwitch)
        {
            d.AdvanceFrames(3);
            Assert.True(level.SceneObject.GetComponentInChildren<SwitchDoor>()!.activation);
            // Nobody walks yet, so it is the open door that hid the link.
            Assert.False(level.IsWalking);
            Assert.False(link.ActiveInHierarchy);
            return;
        }
        // With the plate free and nothing drawn the link has to stay; only then is the stroke made
        // that starts the walk.
        d.AdvanceFrames(10);
        Assert.True(link.ActiveInHierarchy);
        d.Draw(boyAt, BoyGoal);
        d.AdvanceFrames(1);
        Assert.True(level.IsWalking);
        Assert.False(link.ActiveInHierarchy);
    }

    [Fact]
    public void A_characters_shadow_goes_with_it_into_its_goal()
    {
        using var d = new PlayDriver();
        var level = d.Load(OneBoy());
        var boy = level.characterControllers[0];
        // Searched from the boy and not from the level, where another piece's shadow could be
        // found first.
        var shadow = Find(boy.SceneObject, "Shadow")!.GetComponent<SpriteRenderer>()!;
        d.AdvanceFrames(2);
        Assert.True(shadow.Visible);
        d.Draw(BoyStart, BoyGoal);
        // Half of the 3-second walk, so he is still on his way when the shadow is compared with
        // him.
        d.AdvanceSeconds(1.5f);
        // Walking, the shadow keeps under the feet.
        Assert.True(shadow.Visible);
        Assert.Equal(boy.Transform.Position2D.X, shadow.Transform.Position2D.X, 3);
        Assert.True(shadow.Transform.Position2D.Y < boy.Transform.Position2D.Y);
        Assert.True(d.Until(() => level.endGame, 4f));
        Assert.True(level.IsWon);
        Assert.False(shadow.Visible);
    }
}
