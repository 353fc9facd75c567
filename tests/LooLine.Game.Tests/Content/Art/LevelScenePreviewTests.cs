/*
 * Composes a sample level from real art, puppets and line brushes, renders it and checks that the
 * male and female goals can be told apart by outline. Place and Line add objects to the runtime, a
 * few steps bring the scene to the draw list, and the raster is saved for viewing and then probed
 * at two points. Sorting orders decide what covers what, so the numbers are to be read together.
 */
using System.Numerics;
using LooLine.Engine.Animation;
using LooLine.Engine.Rendering;
using LooLine.Engine.Runtime;
using LooLine.Engine.Scene;
using LooLine.Game.Content.Art;
using LooLine.Game.Draw;
using LooLine.Game.Progress;

namespace LooLine.Game.Tests.Content.Art;

public class LevelScenePreviewTests
{
    /// <summary>
    /// Returns the object so that the caller can scale it or read its position later, as the car
    /// and the two goals need.
    /// </summary>
    private static SceneObject Place(GameRuntime rt, string name, Vector2 at, Sprite sprite, int order)
    {
        var obj = rt.CreateObject(name);
        obj.Transform.LocalPosition = new Vector3(at, 0f);
        obj.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = order });
        return obj;
    }

    /// <summary>
    /// Points are world positions, joined in the order given. The brush supplies the look through
    /// ApplyTo; the sorting order is set here.
    /// </summary>
    private static LineRenderer Line(GameRuntime rt, LineBrush brush, int order, params Vector2[] points)
    {
        var line = rt.CreateObject("Line").AddComponent(new LineRenderer { UseWorldSpace = true, SortingOrder = order });
        brush.ApplyTo(line);
        foreach (var p in points) line.AddPosition(new Vector3(p, 0f));
        return line;
    }

    [Theory]
    [InlineData(eTypeGoal.Toilet)]
    [InlineData(eTypeGoal.Door)]
    public void A_level_reads_at_play_size(eTypeGoal goal)
    {
        var rt = new GameRuntime(new GameRuntimeOptions { Seed = 1 });
        rt.Rendering.MainCamera.OrthographicSize = 10f;
        // The backdrop follows the goal type and has the lowest order, behind everything else. The
        // colour picked for the final check must belong to the same backdrop.
        Place(rt, "Background", Vector2.Zero, Backdrops.Of(goal == eTypeGoal.Door ? Backdrop.Corridor : Backdrop.Washroom), -100);
        Place(rt, "Wall", new Vector2(0f, 1f), LevelArt.Wall(new Vector2(6f, 0.5f)), 10);
        Place(rt, "Rock", new Vector2(-3f, -4f), LevelArt.Rock(new[] { new Vector2(-1f, -0.8f), new Vector2(1.2f, -0.6f), new Vector2(0.4f, 0.1f), new Vector2(1f, 0.9f), new Vector2(-0.9f, 0.7f) }), 10);
        var male = Place(rt, "GoalMale", new Vector2(-3.5f, 6f), LevelArt.Goal(eTypeToilet.Male, goal), 20);
        var female = Place(rt, "GoalFemale", new Vector2(3.5f, 6f), LevelArt.Goal(eTypeToilet.Female, goal), 20);
        Place(rt, "Both", new Vector2(0f, 4f), LevelArt.Goal(eTypeToilet.Both, goal), 20);
        // Signs are separate sprites, so their positions must repeat those of the three goals
        // above.
        foreach (var (kind, at) in new[] { (eTypeToilet.Male, new Vector2(-3.5f, 6f)), (eTypeToilet.Female, new Vector2(3.5f, 6f)), (eTypeToilet.Both, new Vector2(0f, 4f)) })
            Place(rt, "Sign", at, LevelArt.GoalSign(kind, goal), DrawOrder.GoalSign);
        Place(rt, "Saw", new Vector2(3.5f, -1.5f), LevelArt.Saw(0.6f), 30);
        Place(rt, "Spikes", new Vector2(-3.5f, 2f), LevelArt.Spikes(new Vector2(2f, 0.4f)), 30);
        Place(rt, "Gold", new Vector2(1.5f, -3f), LevelArt.GoldToilet(), 30);
        Place(rt, "Switch", new Vector2(4f, -6f), LevelArt.Switch(eTypeSwitch.Blue, false), 15);
        Place(rt, "SwitchDoor", new Vector2(3.5f, 3.5f), LevelArt.SwitchDoor(new Vector2(2.2f, 0.35f), eTypeSwitch.Blue), 25);
        // A negative X scale mirrors the car; the girl below is turned the same way.
        Place(rt, "Car", new Vector2(-1f, -1.2f), LevelArt.Car(), 40).Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        var monster = rt.CreateObject("Monster");
        monster.Transform.LocalPosition = new Vector3(0f, -6.5f, 0f);
        monster.AddComponent(new SkeletonAnimation { SkeletonData = Puppets.Monster(eTypeMonster.Orange), AnimationName = "idle", Loop = true, SortingOrder = 45 });
        // Order 5 puts the zone beneath the monster at 45 and the walls at 10, though it is
        // created later.
        Place(rt, "Zone", new Vector2(0f, -6.5f), LevelArt.MonsterZone(2f), 5);

        var boy = rt.CreateObject("Boy");
        boy.Transform.LocalPosition = new Vector3(-3f, -7.5f, 0f);
        boy.AddComponent(new SkeletonAnimation { SkeletonData = Puppets.Boy, InitialSkinName = "boy_classic", AnimationName = "idle", Loop = true, SortingOrder = 50 });
        var girl = rt.CreateObject("Girl");
        girl.Transform.LocalPosition = new Vector3(3f, -7.5f, 0f);
        girl.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        girl.AddComponent(new SkeletonAnimation { SkeletonData = Puppets.Girl, InitialSkinName = "girl_classic", AnimationName = "run", Loop = true, SortingOrder = 50 });

        // Lines use orders 34 to 36, above goals and hazards but below the car, monster and
        // characters. The hint is the lowest, so a drawn line covers it.
        Line(rt, Brushes.Hint, 34, new Vector2(3f, -7.5f), new Vector2(5f, -3f), new Vector2(4.5f, 2f), new Vector2(3.5f, 6f));
        Line(rt, Brushes.ForCharacter(eTypeCharacter.Male)[0], 35, new Vector2(-3f, -7.5f), new Vector2(-4.6f, -5f), new Vector2(-4.8f, 0f), new Vector2(-4.5f, 3.5f), new Vector2(-3.5f, 5.8f));
        Line(rt, Brushes.ForCharacter(eTypeCharacter.Female)[3], 35, new Vector2(3f, -7.5f), new Vector2(2f, -4f));
        // Starts at (2, -4), where the girl's line ends, and runs up to the wall, showing a
        // blocked move as its continuation.
        Line(rt, Brushes.Blocked, 36, new Vector2(2f, -4f), new Vector2(-1.5f, 1.6f));

        // Five frames, about 0.08 s, put the looping animations a little way past their first
        // pose.
        for (int i = 0; i < 5; i++) rt.Step(1f / 60f);
        var raster = ArtPreview.Draw(rt.Rendering.DrawList, rt.Rendering.ScreenWidth, rt.Rendering.ScreenHeight, Color.Black);
        // The goal type in the name keeps the two cases from overwriting each other's picture.
        ArtPreview.Save(raster, "level-" + goal);

        // The two goals are told apart at play size without colour: the male outline is square,
        // so its top corner is painted; the female one is arched, so the backdrop shows there.
        var camera = rt.Rendering.MainCamera;
        var backdrop = goal == eTypeGoal.Door ? Palette.BackdropDoor : Palette.BackdropToilet;
        // Offset from a goal's centre to its upper right corner, used for both goals. The male
        // goal at (-3.5, 6) is probed at (-3.05, 6.65), the female one at (3.95, 6.65).
        var corner = new Vector2(0.45f, 0.65f);
        var maleCorner = camera.WorldToScreen(new Vector2(male.Transform.Position.X, male.Transform.Position.Y) + corner);
        var femaleCorner = camera.WorldToScreen(new Vector2(female.Transform.Position.X, female.Transform.Position.Y) + corner);
        Assert.True(Differs(raster[(int)maleCorner.X, (int)maleCorner.Y], backdrop));
        Assert.False(Differs(raster[(int)femaleCorner.X, (int)femaleCorner.Y], backdrop));
    }

    /// <summary>
    /// Adds up the red, green and blue differences and ignores alpha. With channels from 0 to 1,
    /// the 0.05 limit lets through small shifts from blending or rounding.
    /// </summary>
    private static bool Differs(Color a, Color b) =>
        MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) > 0.05f;
}
