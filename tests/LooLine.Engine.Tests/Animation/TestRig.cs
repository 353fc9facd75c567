/*
 * Supplies the animation tests with a small rig whose numbers are easy to work out by hand, plus
 * helpers to run it and record what happens. Build makes new SkeletonData on each call, so a test
 * may alter its rig freely, while the attachments are static and shared, which lets tests compare
 * them by reference. Puppet puts a rig into a new runtime, StepSeconds advances it, and Errors and
 * Record return lists that go on filling as the runtime or state reports.
 */
using System.Numerics;
using LooLine.Engine.Animation;
using LooLine.Engine.Rendering;
using LooLine.Engine.Runtime;

namespace LooLine.Engine.Tests.Animation;

/// <summary>
/// A small puppet: a three-bone arm with a hand slot, a body slot, a hat and an eye. Every
/// drawing is a dot of radius 0.25 at its origin in a colour of its own.
/// </summary>
internal static class TestRig
{
    public static readonly Color BodyColor = new(0.8f, 0.6f, 0.4f);
    public static readonly Color FistColor = new(0.2f, 0.4f, 0.6f);
    public static readonly Color EyeColor = new(1f, 1f, 0f);

    public static readonly Attachment Body = new("body", Dot("body", BodyColor));
    /// <summary>
    /// Shares the name "body" with the default drawing, so a skin change swaps one for the other.
    /// The colour is the same too; the offset of 1 is what tells them apart on screen.
    /// </summary>
    public static readonly Attachment BodySkin1 = new("body", Dot("body-skin1", BodyColor)) { X = 1f };
    public static readonly Attachment Hat = new("hat", Dot("hat", Color.Red));
    public static readonly Attachment Fist = new("fist", Dot("fist", FistColor));
    public static readonly Attachment EyeOpen = new("eye-open", Dot("eye-open", EyeColor));
    public static readonly Attachment EyeShut = new("eye-shut", Dot("eye-shut", Color.Black));

    private static Sprite Dot(string name, Color color) => new SpriteBuilder(name).Circle(Vector2.Zero, 0.25f, color).Build();

    public static SkeletonData Build(string name = "boy")
    {
        var data = new SkeletonData(name);
        // Parents come before children. In the setup pose the root is at (1,0) pointing up, the
        // arm at (1,2) and the hand at (1,4), since the arm's scale doubles the hand's offset.
        data.AddBone("root", x: 1f, rotation: 90f);
        data.AddBone("arm", "root", x: 2f, scaleX: 2f, scaleY: 2f);
        data.AddBone("hand", "arm", x: 1f);
        // The order of these calls is the draw order and also the slot index used for skin
        // lookups, so a new slot belongs at the end.
        data.AddSlot("body", "root", "body");
        data.AddSlot("hand", "hand", "fist");
        // With no attachment name the hat starts empty, even under skin1, which has a hat.
        data.AddSlot("hat", "root");
        data.AddSlot("eye", "root", "eye-open");
        data.DefaultSkin
            .SetAttachment("body", Body)
            .SetAttachment("hand", Fist)
            .SetAttachment("eye", EyeOpen)
            .SetAttachment("eye", EyeShut);
        data.AddSkin("skin1").SetAttachment("body", BodySkin1).SetAttachment("hat", Hat);
        // Left empty on purpose, so that every lookup in it has to fall back to the default skin.
        data.AddSkin("skin2");

        data.AddAnimation("wave").RotateBone("arm").Key(0f, 0f).Key(0.5f, 90f).Key(1f, 30f);
        data.AddAnimation("run").AddEvent(0.25f, "walk").AddEvent(0.75f, "walk").RotateBone("hand").Key(0f, 0f).Key(1f, 40f);
        // Starts at scale zero and ends at 0.5 s; tests rely on both.
        data.AddAnimation("appear").ScaleBone("root").Key(0f, 0f, 0f).Key(0.5f, 1f, 1f);
        data.AddAnimation("idle").TranslateBone("root").Key(0f, 0f, 0f).Key(0.5f, 0f, 0.5f).Key(1f, 0f, 0f);
        data.AddAnimation("blink").SwitchAttachment("eye").Key(0.2f, "eye-shut").Key(0.4f, "eye-open");
        return data;
    }

    /// <summary>Error lines the runtime writes.</summary>
    public static List<string> Errors(GameRuntime runtime)
    {
        var errors = new List<string>();
        // Collects lines from this call on, so it must come before the action under test.
        runtime.Log.AddSink((level, line) =>
        {
            if (level == LogLevel.Error) errors.Add(line);
        });
        return errors;
    }

    /// <summary>Every start, end, complete and event of a state, as "kind:animation[:event]".</summary>
    public static List<string> Record(AnimationState state)
    {
        var log = new List<string>();
        state.Start += e => log.Add("start:" + e.Animation.Name);
        state.End += e => log.Add("end:" + e.Animation.Name);
        state.Complete += e => log.Add("complete:" + e.Animation.Name);
        state.Event += (e, ev) => log.Add("event:" + e.Animation.Name + ":" + ev.Name);
        return log;
    }

    /// <summary>A runtime with one puppet object playing nothing yet.</summary>
    public static (GameRuntime Runtime, SkeletonAnimation Puppet) Puppet(SkeletonData? data = null)
    {
        var runtime = new GameRuntime();
        // The rig is set before the component is added, so the skeleton can be used at once
        // without stepping a frame.
        var puppet = runtime.CreateObject("puppet").AddComponent(new SkeletonAnimation { SkeletonData = data ?? Build() });
        return (runtime, puppet);
    }

    public static void StepSeconds(GameRuntime runtime, float seconds, float frame = 1f / 60f)
    {
        // Rounds because the division may land just below a whole number: 1.5 s must give 90
        // frames, not 89.
        int frames = (int)MathF.Round(seconds / frame);
        for (int i = 0; i < frames; i++) runtime.Step(frame);
    }
}
