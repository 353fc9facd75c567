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
    /// <summary>Thrown up by a character that arrived.</summary>
    public const string Confetti = "VFX/VFX_Confetti";

    /// <summary>Hearts rising from the toilet a girl went into.</summary>
    public const string FemaleWin = "VFX/VFX_Female_Win";

    /// <summary>Stars rising from the toilet a boy went into.</summary>
    public const string MaleWin = "VFX/VFX_Male_Win";

    /// <summary>Dust where two characters ran into each other.</summary>
    public const string Fighting = "VFX/VFX_Fighting";

    /// <summary>Shards where a character ran into a trap.</summary>
    public const string Trap = "VFX/VFX_Trap";

    /// <summary>Sparkle where a gold toilet was picked up.</summary>
    public const string ToiletGold = "VFX/VFX_ToiletGold";

    /// <summary>How much larger than their particles' own figures the bursts are: they match the pieces' scale.</summary>
    public const float Scale = 1.7f;

    /// <summary>Paths of every effect this class registers.</summary>
    public static readonly string[] Paths = { Confetti, FemaleWin, MaleWin, Fighting, Trap, ToiletGold };

    private static readonly Color[] ConfettiColors =
    {
        Palette.Boy, Palette.Girl, Palette.Gold, Palette.Leaf, Palette.Both, Palette.SwitchRed,
    };

    /// <summary>Registers the effect templates in <paramref name="assets"/>.</summary>
    public static void Register(AssetCatalog assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        Add(assets, Confetti, () => new[] { ConfettiBurst() });
        Add(assets, FemaleWin, () => new[] { Rising(ParticleShapes.Heart, Palette.Girl) });
        Add(assets, MaleWin, () => new[] { Rising(ParticleShapes.Star, Palette.Boy) });
        Add(assets, Fighting, () => new[] { Dust(), Sparks(ParticleShapes.Star, Palette.Gold, 8) });
        Add(assets, Trap, () => new[] { Sparks(ParticleShapes.Shard, Palette.SwitchRed, 14), Sparks(ParticleShapes.Shard, Palette.Ink, 6) });
        Add(assets, ToiletGold, () => new[] { Sparks(ParticleShapes.Sparkle, Palette.Gold, 12), Sparks(ParticleShapes.Sparkle, Palette.GoldDark, 6) });
    }

    // The effect's object is named after the last part of its path ("VFX_Confetti").
    private static void Add(AssetCatalog assets, string path, Func<ParticleSystem[]> systems) =>
        assets.Register(path, () => Burst(path[(path.LastIndexOf('/') + 1)..], systems()), typeof(RecycleWhenEffectEnds));

    private static SceneObject Burst(string name, ParticleSystem[] systems)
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
        StartSpeed = new FloatRange(speed.Min * Scale, speed.Max * Scale),
        StartSize = new FloatRange(size.Min * Scale, size.Max * Scale),
        EndSizeFactor = endSize,
    };

    private static ParticleSystem ConfettiBurst()
    {
        var ps = OneShot(ParticleShapes.Confetti, 48, Color.White, Color.White.WithAlpha(0f), new(1.0f, 1.6f), new(3f, 6.5f), new(0.12f, 0.2f), 1f);
        ps.Palette = ConfettiColors;
        ps.StartRotation = new FloatRange(0f, 360f);
        ps.AngularVelocity = new FloatRange(-540f, 540f);
        ps.Gravity = new Vector2(0f, -9f * Scale);
        return ps;
    }

    /// <summary>
    /// The happy win's celebration: confetti and stars thrown up over the outcome, raining down
    /// across the field. It plays when asked, not when switched on, and is no pooled effect.
    /// </summary>
    public static ParticleSystem Celebration()
    {
        var ps = OneShot(ParticleShapes.Star, 90, Color.White, Color.White.WithAlpha(0f), new(2f, 2.8f), new(3f, 5f), new(0.18f, 0.3f), 0.8f);
        ps.Palette = ConfettiColors;
        ps.PlayOnEnable = false;
        ps.ShapeRadius = 2.5f * Scale;
        ps.StartRotation = new FloatRange(0f, 360f);
        ps.AngularVelocity = new FloatRange(-360f, 360f);
        ps.Gravity = new Vector2(0f, -5f * Scale);
        // A fan, turned upward by its object.
        ps.ArcDegrees = 100f;
        return ps;
    }

    /// <summary>Symbols floating up from a goal once a character is in.</summary>
    private static ParticleSystem Rising(Sprite sprite, Color color)
    {
        var ps = OneShot(sprite, 10, color, color.WithAlpha(0f), new(0.9f, 1.4f), new(0.6f, 1.6f), new(0.2f, 0.34f), 1.3f);
        ps.ShapeRadius = 0.3f * Scale;
        ps.Gravity = new Vector2(0f, 1.8f * Scale);
        return ps;
    }

    private static ParticleSystem Dust()
    {
        var ps = OneShot(ParticleShapes.Puff, 10, Palette.Paper, Palette.SteelDark.WithAlpha(0f), new(0.5f, 0.8f), new(0.5f, 1.6f), new(0.35f, 0.55f), 1.6f);
        ps.ShapeRadius = 0.25f * Scale;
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
