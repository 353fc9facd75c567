using LooLine.Engine.Assets;
using LooLine.Engine.Rendering;
using LooLine.Engine.Scene;

namespace LooLine.Game.Content.Art;

/// <summary>
/// The one-shot effects spawned by path. Each is a particle burst whose object switches itself
/// off when its last particle dies, so the object pool can reuse it.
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
        assets.Register(Paths[0], () => Burst("VFX_Confetti", Confetti()), typeof(DisableWhenEffectEnds));
        assets.Register(Paths[1], () => Burst("VFX_Female_Win", Rising(ParticleShapes.Heart, Palette.Girl)), typeof(DisableWhenEffectEnds));
        assets.Register(Paths[2], () => Burst("VFX_Male_Win", Rising(ParticleShapes.Star, Palette.Boy)), typeof(DisableWhenEffectEnds));
        assets.Register(Paths[3], () => Burst("VFX_Fighting", Dust(), Sparks(ParticleShapes.Star, Palette.Gold, 8)), typeof(DisableWhenEffectEnds));
        assets.Register(Paths[4], () => Burst("VFX_Trap", Sparks(ParticleShapes.Shard, Palette.SwitchRed, 14), Sparks(ParticleShapes.Shard, Palette.Ink, 6)), typeof(DisableWhenEffectEnds));
        assets.Register(Paths[5], () => Burst("VFX_ToiletGold", Sparks(ParticleShapes.Sparkle, Palette.Gold, 12), Sparks(ParticleShapes.Sparkle, Palette.GoldLight, 6)), typeof(DisableWhenEffectEnds));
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
        root.AddComponent(new DisableWhenEffectEnds());
        return root;
    }

    private static ParticleSystem OneShot(Sprite sprite, int count) => new()
    {
        Sprite = sprite,
        BurstCount = count,
        Capacity = count,
        EmissionRate = 0f,
        Duration = 0.1f,
        Looping = false,
        SortingOrder = 200,
    };

    private static ParticleSystem Confetti()
    {
        var ps = OneShot(ParticleShapes.Confetti, 48);
        ps.Palette = ConfettiColors;
        ps.Lifetime = new FloatRange(1.0f, 1.6f);
        ps.StartSpeed = new FloatRange(3f, 6.5f);
        ps.StartSize = new FloatRange(0.12f, 0.2f);
        ps.StartRotation = new FloatRange(0f, 360f);
        ps.AngularVelocity = new FloatRange(-540f, 540f);
        ps.Gravity = new System.Numerics.Vector2(0f, -9f);
        ps.ArcDegrees = 360f;
        ps.EndColor = Color.White.WithAlpha(0f);
        return ps;
    }

    /// <summary>Symbols floating up from a goal once a character is in.</summary>
    private static ParticleSystem Rising(Sprite sprite, Color color)
    {
        var ps = OneShot(sprite, 10);
        ps.StartColor = color;
        ps.EndColor = color.WithAlpha(0f);
        ps.Lifetime = new FloatRange(0.9f, 1.4f);
        ps.StartSpeed = new FloatRange(0.6f, 1.6f);
        ps.StartSize = new FloatRange(0.2f, 0.34f);
        ps.EndSizeFactor = 1.3f;
        ps.ShapeRadius = 0.3f;
        ps.Gravity = new System.Numerics.Vector2(0f, 1.8f);
        return ps;
    }

    private static ParticleSystem Dust()
    {
        var ps = OneShot(ParticleShapes.Puff, 10);
        ps.StartColor = Palette.Paper;
        ps.EndColor = Palette.SteelDark.WithAlpha(0f);
        ps.Lifetime = new FloatRange(0.5f, 0.8f);
        ps.StartSpeed = new FloatRange(0.5f, 1.6f);
        ps.StartSize = new FloatRange(0.35f, 0.55f);
        ps.EndSizeFactor = 1.6f;
        ps.ShapeRadius = 0.25f;
        return ps;
    }

    private static ParticleSystem Sparks(Sprite sprite, Color color, int count)
    {
        var ps = OneShot(sprite, count);
        ps.StartColor = color;
        ps.EndColor = color.WithAlpha(0f);
        ps.Lifetime = new FloatRange(0.4f, 0.7f);
        ps.StartSpeed = new FloatRange(2f, 4.5f);
        ps.StartSize = new FloatRange(0.14f, 0.26f);
        ps.EndSizeFactor = 0.4f;
        ps.StartRotation = new FloatRange(0f, 360f);
        ps.AngularVelocity = new FloatRange(-360f, 360f);
        return ps;
    }
}
