using System.Numerics;
using LooLine.Engine.Assets;
using LooLine.Engine.Rendering;
using LooLine.Engine.Scene;

namespace LooLine.Game.Content.Art;

/// <summary>
/// The one-shot effects spawned by path. Each is a particle burst that goes back to the object
/// pool when its last particle dies, so the next spawn reuses it.
/// </summary>
public static class Effects
{
    /// <summary>Paths of every effect this class registers.</summary>
    public static readonly string[] Paths =
    {
        "VFX/VFX_Confetti", "VFX/VFX_Female_Win", "VFX/VFX_Male_Win", "VFX/VFX_Fighting", "VFX/VFX_Trap", "VFX/VFX_ToiletGold",
    };

    private static readonly Color[] ConfettiColors =
    {
        Palette.Boy, Palette.Girl, Palette.Gold, Palette.Leaf, Palette.Both, Palette.SwitchRed,
    };

    /// <summary>Registers the effect templates in <paramref name="assets"/>.</summary>
    public static void Register(AssetCatalog assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        assets.Register(Paths[0], () => Burst("VFX_Confetti", Confetti()), typeof(RecycleWhenEffectEnds));
        assets.Register(Paths[1], () => Burst("VFX_Female_Win", Rising(ParticleShapes.Heart, Palette.Girl)), typeof(RecycleWhenEffectEnds));
        assets.Register(Paths[2], () => Burst("VFX_Male_Win", Rising(ParticleShapes.Star, Palette.Boy)), typeof(RecycleWhenEffectEnds));
        assets.Register(Paths[3], () => Burst("VFX_Fighting", Dust(), Sparks(ParticleShapes.Star, Palette.Gold, 8)), typeof(RecycleWhenEffectEnds));
        assets.Register(Paths[4], () => Burst("VFX_Trap", Sparks(ParticleShapes.Shard, Palette.SwitchRed, 14), Sparks(ParticleShapes.Shard, Palette.Ink, 6)), typeof(RecycleWhenEffectEnds));
        assets.Register(Paths[5], () => Burst("VFX_ToiletGold", Sparks(ParticleShapes.Sparkle, Palette.Gold, 12), Sparks(ParticleShapes.Sparkle, Palette.GoldDark, 6)), typeof(RecycleWhenEffectEnds));
    }

    private static SceneObject Burst(string name, params ParticleSystem[] systems)
    {
        var root = new SceneObject(name);
        for (int i = 0; i < systems.Length; i++)
        {
            var part = new SceneObject(name + i);
            part.Transform.SetParent(root.Transform, false);
            part.AddComponent(systems[i]);
        }
        root.AddComponent(new RecycleWhenEffectEnds());
        return root;
    }

    /// <summary>A single burst of <paramref name="count"/> particles fading from <paramref name="from"/> to <paramref name="to"/>.</summary>
    private static ParticleSystem OneShot(Sprite sprite, int count, Color from, Color to, FloatRange lifetime, FloatRange speed, FloatRange size, float endSize) => new()
    {
        Sprite = sprite,
        BurstCount = count,
        Capacity = count,
        EmissionRate = 0f,
        Duration = 0.1f,
        Looping = false,
        SortingOrder = 200,
        StartColor = from,
        EndColor = to,
        Lifetime = lifetime,
        StartSpeed = speed,
        StartSize = size,
        EndSizeFactor = endSize,
    };

    private static ParticleSystem Confetti()
    {
        var ps = OneShot(ParticleShapes.Confetti, 48, Color.White, Color.White.WithAlpha(0f), new(1.0f, 1.6f), new(3f, 6.5f), new(0.12f, 0.2f), 1f);
        ps.Palette = ConfettiColors;
        ps.StartRotation = new FloatRange(0f, 360f);
        ps.AngularVelocity = new FloatRange(-540f, 540f);
        ps.Gravity = new Vector2(0f, -9f);
        return ps;
    }

    /// <summary>Symbols floating up from a goal once a character is in.</summary>
    private static ParticleSystem Rising(Sprite sprite, Color color)
    {
        var ps = OneShot(sprite, 10, color, color.WithAlpha(0f), new(0.9f, 1.4f), new(0.6f, 1.6f), new(0.2f, 0.34f), 1.3f);
        ps.ShapeRadius = 0.3f;
        ps.Gravity = new Vector2(0f, 1.8f);
        return ps;
    }

    private static ParticleSystem Dust()
    {
        var ps = OneShot(ParticleShapes.Puff, 10, Palette.Paper, Palette.SteelDark.WithAlpha(0f), new(0.5f, 0.8f), new(0.5f, 1.6f), new(0.35f, 0.55f), 1.6f);
        ps.ShapeRadius = 0.25f;
        return ps;
    }

    private static ParticleSystem Sparks(Sprite sprite, Color color, int count)
    {
        var ps = OneShot(sprite, count, color, color.WithAlpha(0f), new(0.4f, 0.7f), new(2f, 4.5f), new(0.14f, 0.26f), 0.4f);
        ps.StartRotation = new FloatRange(0f, 360f);
        ps.AngularVelocity = new FloatRange(-360f, 360f);
        return ps;
    }
}
