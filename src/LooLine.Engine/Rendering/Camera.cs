using System.Numerics;
using LooLine.Engine.Runtime;

namespace LooLine.Engine.Rendering;

/// <summary>
/// The orthographic camera the world is seen through. It is a plain object owned by the
/// <see cref="RenderWorld"/> (not a component), so it exists from the start and survives scene loads.
/// The camera looks at <see cref="Position"/>; <see cref="OrthographicSize"/> world units fill half the
/// screen's height. World space has y up; screen space has y down, origin at the top-left.
/// </summary>
public sealed class Camera
{
    private const float MinSize = 1e-4f;
    private readonly RenderWorld _world;
    private float _size = 5f;

    internal Camera(RenderWorld world, GameRuntime runtime)
    {
        _world = world;
        Runtime = runtime;
    }

    /// <summary>The runtime whose world this camera shows.</summary>
    public GameRuntime Runtime { get; }

    /// <summary>The world point at the centre of the screen; z is ignored.</summary>
    public Vector3 Position { get; set; }

    /// <summary>Half the visible height in world units (kept above zero).</summary>
    public float OrthographicSize
    {
        get => _size;
        set => _size = float.IsFinite(value) ? Math.Max(value, MinSize) : _size;
    }

    /// <summary>The colour behind everything.</summary>
    public Color BackgroundColor { get; set; } = new(0.19f, 0.30f, 0.47f);

    /// <summary>Screen width over height.</summary>
    public float Aspect => _world.ScreenWidth / (float)_world.ScreenHeight;

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => _world.ScreenHeight / (2f * _size);

    /// <summary>Half the visible width in world units.</summary>
    public float HalfWidth => _size * Aspect;

    /// <summary>The transform from world points to screen points (row vectors: screen = world × M).</summary>
    public Matrix3x2 WorldToScreenMatrix
    {
        get
        {
            float ppu = PixelsPerUnit;
            var p = Position;
            return new Matrix3x2(
                ppu, 0f,
                0f, -ppu,
                _world.ScreenWidth * 0.5f - p.X * ppu,
                _world.ScreenHeight * 0.5f + p.Y * ppu);
        }
    }

    /// <summary>A world point on the screen, in pixels.</summary>
    public Vector2 WorldToScreen(Vector2 world)
    {
        float ppu = PixelsPerUnit;
        var p = Position;
        return new Vector2(
            _world.ScreenWidth * 0.5f + (world.X - p.X) * ppu,
            _world.ScreenHeight * 0.5f - (world.Y - p.Y) * ppu);
    }

    /// <summary>A world point on the screen, in pixels; z is ignored.</summary>
    public Vector2 WorldToScreen(Vector3 world) => WorldToScreen(new Vector2(world.X, world.Y));

    /// <summary>The world point under a screen point.</summary>
    public Vector2 ScreenToWorld(Vector2 screen)
    {
        float ppu = PixelsPerUnit;
        var p = Position;
        return new Vector2(
            p.X + (screen.X - _world.ScreenWidth * 0.5f) / ppu,
            p.Y - (screen.Y - _world.ScreenHeight * 0.5f) / ppu);
    }

    /// <summary>A length in world units as screen pixels.</summary>
    public float WorldToPixels(float length) => length * PixelsPerUnit;
}
