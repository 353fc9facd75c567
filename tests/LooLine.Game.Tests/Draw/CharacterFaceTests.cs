/*
 * Checks a character's face, gaze and animation while it waits, has its line drawn, walks, arrives
 * or sees another walker fail. The tests load a small level into a PlayDriver, move time or the
 * pointer on, and read the result from the character's skeleton: the "gaze" and "face" bones for
 * direction, slot attachments for the features, and track 0 for the animation. AssertLooksTowards
 * turns the bone offsets into world directions. Time must pass between an action and its check,
 * because the face follows over several frames.
 */
using System.Numerics;
using LooLine.Game.Content.Art;
using LooLine.Game.Content.Levels;
using LooLine.Game.Draw;
using LooLine.Game.Progress;
using static LooLine.Game.Tests.Draw.Levels;

namespace LooLine.Game.Tests.Draw;

public sealed class CharacterFaceTests
{
    private static readonly Vector2 Middle = new(0, -2);

    // Where the pupils sit inside the eyes, in the puppet's units: x towards the way it faces.
    private static Vector2 Gaze(CharacterController c)
    {
        // A pet's skeleton has no such bone, so this helper and AssertLooksTowards suit human
        // characters only.
        var bone = c.skeletonAnimation.Skeleton.FindBone("gaze")!;
        return new Vector2(bone.X, bone.Y);
    }

    private static Vector2 HeadTurn(CharacterController c)
    {
        var bone = c.skeletonAnimation.Skeleton.FindBone("face")!;
        return new Vector2(bone.X, bone.Y);
    }

    /// <summary>
    /// Null when nothing plays on track 0.
    /// </summary>
    private static string? Playing(CharacterController c) => c.skeletonAnimation.AnimationState.GetCurrent(0)?.Animation.Name;

    // The puppet's units are mirrored when it faces left.
    private static void AssertLooksTowards(Vector2 direction, CharacterController c)
    {
        // The sign of the X scale undoes the mirroring: an offset of (0.01, 0.02) on a character
        // scaled -1 points to (-0.01, 0.02) in the world. Height is not mirrored.
        var facing = new Vector2(MathF.Sign(c.Transform.LocalScale.X), 1f);
        foreach (var look in new[] { Gaze(c) * facing, HeadTurn(c) * facing })
        {
            // Checked first, because a direction cannot be taken from an offset of almost no
            // length.
            Assert.True(look.Length() > 0.005f, $"looks straight out ({look})");
            // Height counts 1.2 times before the directions are compared, so (0.03, 0.025) reads
            // as a 45-degree look. A cosine over 0.9 allows about 25 degrees either way.
            float cos = Vector2.Dot(Vector2.Normalize(look * new Vector2(1f, 1.2f)), Vector2.Normalize(direction));
            Assert.True(cos > 0.9f, $"looks along {look}, not towards {direction}");
        }
    }

    /// <summary>
    /// Up left, up right, straight up and down right, so both facings are covered as well as a goal
    /// with no sideways part.
    /// </summary>
    [Theory]
    [InlineData(-5f, 4f)]
    [InlineData(5f, 4f)]
    [InlineData(0f, 6f)]
    [InlineData(4f, -3f)]
    public void A_waiting_character_watches_its_goal(float dx, float dy)
    {
        using var d = new PlayDriver();
        var goal = Middle + new Vector2(dx, dy);
        var boy = d.Load(Make(new[] { Boy(Middle) }, new[] { Goal(eTypeToilet.Male, goal) })).characterControllers[0];
        d.AdvanceSeconds(0.5f);
        Assert.Equal(Expression.Calm, boy.Mood);
        AssertLooksTowards(new Vector2(dx, dy), boy);
    }

    [Fact]
    public void A_waiting_character_watches_the_goal_that_takes_it_not_the_nearest()
    {
        using var d = new PlayDriver();
        // The girls' goal is about 2.2 units from the boy and the shared one about 5.8, on the
        // other side. Watching the nearest goal would turn his eyes left and fail.
        var def = Make(new[] { Boy(Middle), Girl(new Vector2(3, -6)) },
            new[] { Goal(eTypeToilet.Female, Middle + new Vector2(-2, 1)), Goal(eTypeToilet.Both, Middle + new Vector2(5, 3)) });
        var level = d.Load(def);
        d.AdvanceSeconds(0.5f);
        AssertLooksTowards(new Vector2(5, 3), level.characterControllers[0]);
    }

    [Fact]
    public void While_its_line_is_drawn_a_character_watches_the_line_end()
    {
        using var d = new PlayDriver();
        // The goal is straight above, so a look to the left or right can only come from the line.
        var boy = d.Load(Make(new[] { Boy(Middle) }, new[] { Goal(eTypeToilet.Male, Middle + new Vector2(0, 6)) })).characterControllers[0];
        d.Pointer(Middle, down: true);
        // Thirty short steps bring the line's end to (-3, 1.5) from the boy. The pointer is then
        // held there so that the gaze can settle before it is checked.
        for (int i = 1; i <= 30; i++) d.Pointer(Middle + new Vector2(-0.1f * i, 0.05f * i), down: true);
        for (int i = 0; i < 20; i++) d.Pointer(Middle + new Vector2(-3f, 1.5f), down: true);
        Assert.Equal(Expression.Focused, boy.Mood);
        AssertLooksTowards(new Vector2(-3f, 1.5f), boy);

        // The finger swings round to the right and below: the eyes follow.
        for (int i = 1; i <= 60; i++) d.Pointer(Vector2.Lerp(Middle + new Vector2(-3f, 1.5f), Middle + new Vector2(3f, -2f), i / 60f), down: true);
        for (int i = 0; i < 20; i++) d.Pointer(Middle + new Vector2(3f, -2f), down: true);
        AssertLooksTowards(new Vector2(3f, -2f), boy);
        Assert.Equal("browsFocus", boy.skeletonAnimation.Skeleton.FindSlot("brows")!.AttachmentName);
    }

    [Fact]
    public void A_walker_wears_its_walking_face_and_at_a_door_breathes_out_with_closed_eyes()
    {
        using var d = new PlayDriver();
        // Down to the left, then up to the right: the walker looks where it goes.
        var bend = new Vector2(-5, -4);
        // Both stretches are diagonal and run in opposite directions, (-4, -4) and then (6, 6), so
        // the walker has to turn round at the bend and its gaze with it.
        var door = new Vector2(1, 2);
        // A door keeps the walker in sight on arrival, whereas a toilet hides it, so the relieved
        // face belongs to a door level.
        var def = Make(new[] { Boy(new Vector2(-1, 0)) }, new[] { Goal(eTypeToilet.Male, door) }, goal: eTypeGoal.Door);
        var boy = d.Load(def).characterControllers[0];
        d.Draw(new Vector2(-1, 0), bend, door);
        d.AdvanceSeconds(0.5f);
        Assert.Equal(Expression.Walking, boy.Mood);
        Assert.Equal("run", Playing(boy));
        AssertLooksTowards(bend - new Vector2(-1, 0), boy);
        // Two seconds into the walk the bend is behind it, so the second stretch sets the gaze.
        d.AdvanceSeconds(1.5f);
        AssertLooksTowards(door - bend, boy);

        Assert.True(d.Until(() => boy.Arrived, 4f));
        // A couple of frames let the new mood reach the animation and the slots.
        d.AdvanceFrames(2);
        var skeleton = boy.skeletonAnimation.Skeleton;
        Assert.Equal(Expression.Relieved, boy.Mood);
        Assert.Equal("relief", Playing(boy));
        Assert.Equal("faceHappy", skeleton.FindSlot("face")!.AttachmentName);
        Assert.Equal("mouthHappy", skeleton.FindSlot("mouth")!.AttachmentName);
        // Closed eyes are shown by emptying the pupils slot.
        Assert.Null(skeleton.FindSlot("pupils")!.Attachment);
    }

    /// <summary>
    /// The girl's line and the facing it must give her when the boy is hit; 1 is right and -1 is
    /// left.
    /// </summary>
    public static TheoryData<Vector2[], float> GirlLines => new()
    {
        { new[] { GirlStart, GirlGoal }, 1f },
        // Still on a first stretch to the left when he is hit: she faces left.
        { new[] { GirlStart, new Vector2(-0.5f, -6f), GirlGoal }, -1f },
    };

    [Theory]
    [MemberData(nameof(GirlLines))]
    public void When_one_walker_hits_a_trap_the_other_starts_at_it_then_hangs_its_head(Vector2[] girlLine, float facing)
    {
        using var d = new PlayDriver();
        var def = TrapInBoysLane();
        var level = d.Load(def);
        var (boy, girl) = (level.characterControllers[0], level.characterControllers[1]);
        d.Draw(BoyStart, BoyGoal);
        d.Draw(girlLine);
        Assert.True(d.Until(() => level.endGame, 4f));
        // A few frames for the surprise to show, well before it gives way to the lost pose.
        d.AdvanceFrames(6);
        Assert.Equal(facing, girl.Transform.LocalScale.X);

        // The walker that was hit is hidden, so only the girl's reaction is left to check.
        Assert.False(boy.skeletonAnimation.SceneObject.ActiveSelf);
        Assert.Equal(Expression.Surprised, girl.Mood);
        Assert.Equal("surprise", Playing(girl));
        var skeleton = girl.skeletonAnimation.Skeleton;
        Assert.Equal("faceWide", skeleton.FindSlot("face")!.AttachmentName);
        Assert.Equal("mouthOpen", skeleton.FindSlot("mouth")!.AttachmentName);
        Assert.Equal("pupilsSmall", skeleton.FindSlot("pupils")!.AttachmentName);
        // She looks at where he was hit.
        AssertLooksTowards(boy.Transform.Position2D - girl.Transform.Position2D, girl);

        // Added to the frames already passed, this takes her beyond the end of the surprise.
        d.AdvanceSeconds(CharacterPoses.SurpriseSeconds);
        Assert.Equal(Expression.Lost, girl.Mood);
        Assert.Equal("lost", Playing(girl));
        Assert.Equal("mouthSad", skeleton.FindSlot("mouth")!.AttachmentName);
        // Only the height matters, and mirroring does not change it, so the raw bone offset will
        // do.
        Assert.True(Gaze(girl).Y < 0f, "a lost walker looks down");
    }

    [Fact]
    public void A_pet_keeps_its_own_face_and_poses()
    {
        using var d = new PlayDriver();
        var errors = new List<string>();
        // Added before the pet level is loaded, so a slot or animation that the rig lacks would be
        // caught at any point of the run.
        d.Runtime.Log.AddSink((level, line) =>
        {
            if (level == LooLine.Engine.Runtime.LogLevel.Error) errors.Add(line);
        });
        var def = TrapInBoysLane();
        var level = d.LoadPet(def);
        var girl = level.characterControllers[1];
        d.Draw(BoyStart, BoyGoal);
        d.Draw(GirlStart, GirlGoal);
        Assert.True(d.Until(() => level.endGame, 4f));
        // Long enough for a human walker to have started its surprise, so a pet that copied it
        // would be found out.
        d.AdvanceSeconds(0.8f);
        Assert.Null(girl.skeletonAnimation.Skeleton.FindBone("gaze"));
        // The mood itself stays calm although the level is lost, so no face or pose change is
        // asked of the pet rig.
        Assert.Equal(Expression.Calm, girl.Mood);
        Assert.NotEqual("surprise", Playing(girl));
        Assert.NotEqual("lost", Playing(girl));
        // The pet rig has no face slots to swap nor a relief pose to play.
        Assert.Empty(errors);
    }
}
