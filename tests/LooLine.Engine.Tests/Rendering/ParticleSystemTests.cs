/*
 * Checks the particle system's emission, lifetime, motion and look through its counters and the
 * commands it draws. NewEmitter adds a configured system to a seeded runtime, which starts it at
 * once, so the burst exists before the first step. Tests then run whole frames of a sixtieth of a
 * second. Centres and World turn drawn positions back into world units, so motion is judged by
 * what reaches the draw list.
 */
using System.Numerics;
using LooLine.Engine.Rendering;
using LooLine.Engine.Runtime;
using LooLine.Engine.Tests.Tweening;
using static LooLine.Engine.Tests.Rendering.RenderFixture;

namespace LooLine.Engine.Tests.Rendering;

public class ParticleSystemTests
{
    [Fact]
    public void BurstLivesItsLifetimeThenTheEffectEnds()
    {
        var (rt, ps) = NewEmitter(new ParticleSystem { BurstCount = 12, Lifetime = 0.5f, Duration = 1f });
        Assert.True(ps.IsPlaying);
        // The burst is already there although no frame has run yet.
        Assert.Equal(12, ps.ParticleCount);

        // A lifetime of 0.5 s is 30 frames: all are alive after 29 and none after 31. Checking on
        // either side of frame 30 avoids depending on rounding at the limit.
        rt.Frames(29);
        Assert.Equal(12, ps.ParticleCount);
        Assert.Equal(12, rt.Rendering.DrawList.Count);
        rt.Frames(2);
        Assert.Equal(0, ps.ParticleCount);
        Assert.Equal(0, rt.Rendering.DrawList.Count);
        // The effect counts as alive while the system plays or particles remain. Here the 1 s
        // duration is still running, and it ends within the next 30 frames.
        Assert.True(ps.IsEffectAlive);

        rt.Frames(30);
        Assert.False(ps.IsPlaying);
        Assert.False(ps.IsEffectAlive);
    }

    /// <summary>
    /// After 30 frames there are 2 + 30 * 0.5 = 17. Without looping, emission ends at 1 s with 2 +
    /// 30 = 32. With looping, 1.5 s gives 45 plus two bursts of 2, so 49. The long lifetime keeps
    /// every particle in the count.
    /// </summary>
    [Theory]
    [InlineData(false, 30, 17, true)]
    [InlineData(false, 90, 32, false)]
    [InlineData(true, 90, 49, true)]
    public void RateEmitsOverTheCycleAndLoopsWithItsBurst(bool looping, int frames, int expected, bool playing)
    {
        var (rt, ps) = NewEmitter(new ParticleSystem { BurstCount = 2, EmissionRate = 30f, Duration = 1f, Lifetime = 10f, Looping = looping });
        rt.Frames(frames);
        Assert.Equal(expected, ps.ParticleCount);
        Assert.Equal(playing, ps.IsPlaying);
    }

    [Fact]
    public void CapacityCapsTheLiveParticles()
    {
        var (rt, ps) = NewEmitter(new ParticleSystem { Capacity = 5, BurstCount = 10, EmissionRate = 100f, Lifetime = 10f });
        // The burst asks for 10 but is cut to the capacity, and later emission adds nothing while
        // the slots are full.
        Assert.Equal(5, ps.ParticleCount);
        rt.Frames(10);
        Assert.Equal(5, ps.ParticleCount);
    }

    [Fact]
    public void TheSameSeedReproducesTheEffect()
    {
        // The seed goes to the runtime, so the particles' random values come from there and a run
        // can be repeated.
        var a = DrawnCentres(seed: 7);
        Assert.Equal(a, DrawnCentres(seed: 7));
        Assert.NotEqual(a, DrawnCentres(seed: 8));
    }

    [Fact]
    public void ParticlesStartInTheShapeAndFlyOutward()
    {
        var (rt, ps) = NewEmitter(new ParticleSystem { BurstCount = 50, ShapeRadius = 1f, StartSpeed = new FloatRange(1f, 2f), Lifetime = 5f }, seed: 3);
        ps.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        // The first burst was born at the origin, before the emitter moved. It is cleared so that
        // all 50 particles start round (2, 0).
        ps.Clear();
        ps.Emit(50);
        var before = Centres(rt);
        rt.Step(Frame);
        var list = rt.Rendering.DrawList;
        Assert.All(before, p => Assert.InRange(Vector2.Distance(p, new Vector2(2f, 0f)), 0f, 1.0001f));
        // Pairing by index works because nothing dies within the 5 s lifetime and no more are
        // emitted, so the draw order stays the same.
        for (int i = 0; i < 50; i++)
        {
            var after = World(list[i].Position);
            float moved = Vector2.Distance(after, before[i]);
            // At a speed of 1 to 2 units per second, one frame moves a particle by 1/60 to 2/60.
            Assert.InRange(moved, 1f / 60f - 1e-3f, 2f / 60f + 1e-3f);
            Assert.True(Vector2.Dot(after - before[i], before[i] - new Vector2(2f, 0f)) >= 0f, "flies outward");
        }
    }

    [Fact]
    public void GravityPullsParticlesThatStayBehindAMovingEmitter()
    {
        var (rt, ps) = NewEmitter(new ParticleSystem { BurstCount = 1, StartSpeed = 0f, Gravity = new Vector2(0f, -10f), Lifetime = 5f });
        // The particle was born at x 0 before this move. It must stay there, as particles live in
        // world space and do not follow the emitter.
        ps.Transform.LocalPosition = new Vector3(4f, 0f, 0f);
        rt.Frames(60);
        var p = World(rt.Rendering.DrawList[0].Position);
        Assert.Equal(0f, p.X, 3);
        // Velocity is updated before position, so 60 steps add up to 10 * (60 * 61 / 2) / 3600 =
        // 10 * 61 / 120, about 5.083, and not the exact 5 of continuous motion. Swapping the two
        // updates would fail here.
        Assert.Equal(-10f * (61f / 120f), p.Y, 2);
    }

    [Fact]
    public void ColourAndSizeChangeOverLife()
    {
        var (rt, ps) = NewEmitter(new ParticleSystem
        {
            BurstCount = 1, StartSpeed = 0f, Lifetime = 1f, StartSize = 0.5f, EndSizeFactor = 0f,
            StartColor = Color.White, EndColor = Color.Red.WithAlpha(0f), Palette = [new Color(0.5f, 0.5f, 0.5f)],
            Color = new Color(1f, 1f, 1f, 0.5f),
        });
        // 30 frames is half the life. The size falls from 0.5 to 0.25, and the radius is half of
        // that.
        rt.Frames(30);
        var cmd = rt.Rendering.DrawList[0];
        Assert.Equal(0.5f * 0.25f * PixelsPerUnit, cmd.Radius, 2);
        // The life colour is multiplied by the palette and by the system's own colour. Red is 1 *
        // 0.5 * 1 = 0.5, green 0.5 * 0.5 * 1 = 0.25 and alpha 0.5 * 1 * 0.5 = 0.25.
        Assert.Equal(0.5f, cmd.Color.R, 2);
        Assert.Equal(0.25f, cmd.Color.G, 2);
        Assert.Equal(0.25f, cmd.Color.A, 2);
    }

    [Fact]
    public void StopClearAndRestartOnEnable()
    {
        var (rt, ps) = NewEmitter(new ParticleSystem { BurstCount = 3, EmissionRate = 60f, Lifetime = 10f, Looping = true });
        // Stop ends emission but leaves living particles alone: ten frames at 60 per second would
        // have added about ten. The effect stays alive until they are gone.
        ps.Stop();
        rt.Frames(10);
        Assert.Equal(3, ps.ParticleCount);
        Assert.True(ps.IsEffectAlive);
        ps.Clear();
        Assert.False(ps.IsEffectAlive);

        // Enabling again restarts the system from its burst, which is how a pooled effect plays
        // anew.
        ps.SceneObject.SetActive(false);
        ps.SceneObject.SetActive(true);
        Assert.True(ps.IsPlaying);
        Assert.Equal(3, ps.ParticleCount);
        // Play on a system that is already playing changes nothing; a second burst would make the
        // count 6.
        ps.Play();
        Assert.Equal(3, ps.ParticleCount);
    }

    [Fact]
    public void SpriteParticlesTurnAndScale()
    {
        var arrow = new SpriteBuilder("Arrow").Polygon([new(0, 0), new(1, 0), new(0, 0.5f)], Color.White).Build();
        var (rt, _) = NewEmitter(new ParticleSystem
        {
            BurstCount = 1, StartSpeed = 0f, Lifetime = 5f, StartSize = 2f, StartRotation = 90f, AngularVelocity = 0f, Sprite = arrow,
        });
        var cmd = rt.StepAndCollect().Single();
        var p = rt.Rendering.DrawList.PointsOf(cmd);
        // Scale comes first, then rotation: (1, 0) doubles to (2, 0) and turns by 90 degrees to
        // (0, 2), while (0, 0.5) becomes (0, 1) and then (-1, 0).
        AssertNear(Screen(0f, 2f), p[1]);
        AssertNear(Screen(-1f, 0f), p[2]);
    }

    /// <summary>
    /// The system starts playing as it is added, so settings that shape the first burst must
    /// already be on the instance passed in.
    /// </summary>
    private static (GameRuntime, ParticleSystem) NewEmitter(ParticleSystem ps, int seed = 1)
    {
        var rt = NewRuntime(seed);
        rt.CreateObject("vfx").AddComponent(ps);
        return (rt, ps);
    }

    private static Vector2[] DrawnCentres(int seed)
    {
        var (rt, _) = NewEmitter(new ParticleSystem { BurstCount = 20, ShapeRadius = 0.5f, StartSpeed = new FloatRange(1f, 3f), Lifetime = 2f }, seed);
        rt.Frames(10);
        return Centres(rt);
    }

    private static Vector2[] Centres(GameRuntime rt)
    {
        // A step of zero time redraws the particles where they are without moving or ageing them.
        rt.Step(0f);
        return rt.Rendering.DrawList.Commands.ToArray().Select(c => World(c.Position)).ToArray();
    }

    /// <summary>
    /// Undoes the fixture's world to screen mapping for a camera at the origin: (540, 960) is the
    /// centre, and y is flipped.
    /// </summary>
    private static Vector2 World(Vector2 screen) => new((screen.X - 540f) / PixelsPerUnit, (960f - screen.Y) / PixelsPerUnit);
}
