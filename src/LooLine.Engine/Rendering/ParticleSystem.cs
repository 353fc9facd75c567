using System.Numerics;

namespace LooLine.Engine.Rendering;

/// <summary>
/// A simple emitter. Playing emits <see cref="BurstCount"/> particles at once and then
/// <see cref="EmissionRate"/> a second for <see cref="Duration"/> seconds (again and again when
/// <see cref="Looping"/>). Particles start in a circle of <see cref="ShapeRadius"/> around the object,
/// fly outward at a speed from <see cref="StartSpeed"/>, fall with <see cref="Gravity"/>, and blend from
/// <see cref="StartColor"/> to <see cref="EndColor"/> over their life. They live in world space, so
/// moving the emitter leaves them behind. Random draws come from the runtime's generator, so a seed
/// reproduces an effect. Particles sit in a fixed array of <see cref="Capacity"/>; emission beyond it is
/// dropped. Enabling the object restarts the effect when <see cref="PlayOnEnable"/> is set.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private Particle[] _particles = new Particle[64];
    private int _alive;
    private float _elapsed;
    private float _rateDebt;

    /// <summary>How many particles can live at once; changing it drops the live ones.</summary>
    public int Capacity
    {
        get => _particles.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            if (value == _particles.Length) return;
            _particles = new Particle[value];
            _alive = 0;
        }
    }

    /// <summary>Particles emitted at once at the start of each cycle.</summary>
    public int BurstCount { get; set; }

    /// <summary>Particles emitted per second while playing.</summary>
    public float EmissionRate { get; set; }

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Starts a new cycle (with its burst) when one ends, until stopped.</summary>
    public bool Looping { get; set; }

    /// <summary>Plays from the start each time the emitter becomes enabled and active.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Seconds each particle lives.</summary>
    public FloatRange Lifetime { get; set; } = 1f;

    /// <summary>Starting speed in world units a second.</summary>
    public FloatRange StartSpeed { get; set; } = 2f;

    /// <summary>Starting diameter in world units (a sprite's local unit is scaled to it).</summary>
    public FloatRange StartSize { get; set; } = 0.2f;

    /// <summary>Size at the end of life as a share of the starting size.</summary>
    public float EndSizeFactor { get; set; } = 1f;

    /// <summary>Starting turn in degrees (sprite particles).</summary>
    public FloatRange StartRotation { get; set; }

    /// <summary>Turning speed in degrees a second (sprite particles).</summary>
    public FloatRange AngularVelocity { get; set; }

    /// <summary>Colour at birth.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Colour at death.</summary>
    public Color EndColor { get; set; } = Color.White;

    /// <summary>When set, each particle takes one of these at random, tinted by the colour over life.</summary>
    public IReadOnlyList<Color>? Palette { get; set; }

    /// <summary>Acceleration in world units a second squared (for example (0, −9.8)).</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>Radius of the circle particles start in.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>The arc of directions, in degrees counter-clockwise from the object's +x, that particles start along.</summary>
    public float ArcDegrees { get; set; } = 360f;

    /// <summary>Drawn for each particle, scaled to its size and turned by its rotation; none draws a disc.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>True while the emitter is emitting.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>True while emitting or while any particle lives (<see cref="Scene.Component.IsAlive"/> is about the component itself).</summary>
    public bool IsEffectAlive => IsPlaying || _alive > 0;

    /// <summary>Particles alive now.</summary>
    public int ParticleCount => _alive;

    /// <summary>Starts emitting from the beginning of a cycle, with its burst; nothing when already playing.</summary>
    public void Play()
    {
        if (IsPlaying) return;
        IsPlaying = true;
        _elapsed = 0f;
        _rateDebt = 0f;
        Emit(BurstCount);
    }

    /// <summary>Stops emitting; live particles run out their lives.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>Removes every live particle.</summary>
    public void Clear() => _alive = 0;

    /// <summary>Emits <paramref name="count"/> particles now, as far as capacity allows.</summary>
    public void Emit(int count)
    {
        var random = Runtime.Random;
        var origin = Transform.Position2D;
        float baseAngle = Transform.Rotation;
        for (int i = 0; i < count && _alive < _particles.Length; i++)
        {
            float angle = (baseAngle + random.Range(0f, ArcDegrees)) * (MathF.PI / 180f);
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            ref var p = ref _particles[_alive++];
            p.Position = origin + direction * (ShapeRadius * MathF.Sqrt(random.Value));
            p.Velocity = direction * Pick(random, StartSpeed);
            p.Age = 0f;
            p.Lifetime = Math.Max(Pick(random, Lifetime), 1e-4f);
            p.Size = Pick(random, StartSize);
            p.Rotation = Pick(random, StartRotation);
            p.AngularVelocity = Pick(random, AngularVelocity);
            var palette = Palette;
            p.Color = palette is { Count: > 0 } ? palette[random.Range(0, palette.Count)] : Color.White;
        }
    }

    /// <inheritdoc />
    protected override void OnRendererEnabled()
    {
        if (!PlayOnEnable) return;
        Clear();
        IsPlaying = false;
        Play();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        float dt = Runtime.Time.DeltaTime;
        Advance(dt);
        if (IsPlaying) RunEmission(dt);
    }

    /// <inheritdoc />
    protected override void Draw(DrawList list, Camera camera)
    {
        var toScreen = camera.WorldToScreenMatrix;
        float ppu = camera.PixelsPerUnit;
        for (int i = 0; i < _alive; i++)
        {
            ref readonly var p = ref _particles[i];
            float t = p.Age / p.Lifetime;
            var color = p.Color * Color.Lerp(StartColor, EndColor, t) * Color;
            float size = p.Size * (1f + (EndSizeFactor - 1f) * t);
            if (Sprite == null)
            {
                list.AddCircle(Vector2.Transform(p.Position, toScreen), size * 0.5f * ppu, color);
                continue;
            }
            var m = Matrix3x2.CreateScale(size)
                * Matrix3x2.CreateRotation(p.Rotation * (MathF.PI / 180f))
                * Matrix3x2.CreateTranslation(p.Position)
                * toScreen;
            SpriteProjection.Append(list, Sprite, m, color);
        }
    }

    private void Advance(float dt)
    {
        var gravity = Gravity;
        int i = 0;
        while (i < _alive)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                p = _particles[--_alive]; // the last takes the dead one's place
                continue;
            }
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
            i++;
        }
    }

    private void RunEmission(float dt)
    {
        float duration = Math.Max(Duration, 1e-4f);
        float remaining = dt;
        while (IsPlaying && remaining > 0f)
        {
            float step = Math.Min(remaining, duration - _elapsed);
            _rateDebt += EmissionRate * step;
            int due = (int)_rateDebt;
            _rateDebt -= due;
            Emit(due);
            _elapsed += step;
            remaining -= step;
            if (_elapsed < duration) break;
            if (!Looping)
            {
                IsPlaying = false;
                break;
            }
            _elapsed = 0f;
            Emit(BurstCount);
        }
    }

    private static float Pick(Runtime.GameRandom random, FloatRange range) => random.Range(range.Min, range.Max);
}
