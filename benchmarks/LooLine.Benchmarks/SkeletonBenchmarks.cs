using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Jobs;
using LooLine.Engine.Animation;
using LooLine.Engine.Rendering;
using LooLine.Engine.Runtime;

namespace LooLine.Benchmarks;

/// <summary>
/// Whole frames, drawing included, of a scene with 50 puppets of a 16-bone rig: every one loops a walk with footstep
/// events heard by a listener, and every tenth frame each puppet swaps its hand attachment and
/// queues a wave after its walk (and a walk after the wave), so track changes and the entry pool are measured too.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob(RuntimeMoniker.Net10_0)]
public class SkeletonBenchmarks
{
    private const int Puppets = 50;
    private const int Bones = 16;

    private readonly SkeletonAnimation[] _puppets = new SkeletonAnimation[Puppets];
    private GameRuntime _runtime = null!;
    private int _frame;
    private int _footsteps;

    /// <summary>Builds the rig and the puppets and plays a second, so pools have grown.</summary>
    [GlobalSetup]
    public void Setup()
    {
        var part = new SpriteBuilder("part").Rect(Vector2.Zero, new Vector2(0.3f, 0.6f), Color.White, 0.1f).Circle(new Vector2(0f, 0.3f), 0.2f, Color.Gray).Build();
        var alt = new SpriteBuilder("alt").Polygon([new(0f, 0f), new(0.4f, 0f), new(0f, 0.4f)], Color.Red).Build();
        var rig = new SkeletonData("walker");
        rig.AddBone("b0");
        for (int i = 1; i < Bones; i++) rig.AddBone("b" + i, "b" + (i - 1), x: 0.5f, rotation: 5f);
        for (int i = 0; i < Bones; i++)
        {
            rig.AddSlot("s" + i, "b" + i, "part");
            rig.DefaultSkin.SetAttachment("s" + i, new Attachment("part", part)).SetAttachment("s" + i, new Attachment("alt", alt));
        }
        var walk = rig.AddAnimation("walk").AddEvent(0.25f, "walk").AddEvent(0.75f, "walk");
        var wave = rig.AddAnimation("wave");
        for (int i = 0; i < Bones; i++)
        {
            walk.RotateBone("b" + i).Key(0f, 0f).Key(0.5f, 20f).Key(1f, 0f);
            wave.TranslateBone("b" + i).Key(0f, 0f, 0f).Key(0.5f, 0f, 0.2f, KeyCurve.Stepped).Key(0.6f, 0f, 0f);
        }
        walk.SwitchAttachment("s3").Key(0f, "part").Key(0.5f, "alt");

        _runtime = new GameRuntime();
        for (int i = 0; i < Puppets; i++)
        {
            var puppet = _runtime.CreateObject("puppet" + i).AddComponent(new SkeletonAnimation { SkeletonData = rig });
            puppet.AnimationState.Event += OnEvent;
            puppet.AnimationState.SetAnimation(0, "walk", loop: true);
            _puppets[i] = puppet;
        }
        for (int i = 0; i < 60; i++) Frame();
    }

    /// <summary>One whole frame of the runtime.</summary>
    [Benchmark]
    public void Frame()
    {
        if (++_frame % 10 == 0)
        {
            for (int i = 0; i < Puppets; i++)
            {
                var puppet = _puppets[i];
                puppet.Skeleton.SetAttachment("s5", (_frame & 16) == 0 ? "alt" : "part");
                var state = puppet.AnimationState;
                var current = state.GetCurrent(0)!;
                if (current.Next == null) state.AddAnimation(0, current.Loop ? "wave" : "walk", loop: !current.Loop, delay: 0f);
            }
        }
        _runtime.Step(1f / 60f);
    }

    private void OnEvent(TrackEntry entry, AnimationEvent e) => _footsteps += e.Name.Length;
}
