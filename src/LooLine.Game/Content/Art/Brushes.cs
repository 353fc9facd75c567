using LooLine.Engine.Assets;
using LooLine.Engine.Rendering;
using LooLine.Engine.Scene;
using LooLine.Game.Draw;
using LooLine.Game.Progress;

namespace LooLine.Game.Content.Art;

/// <summary>
/// The line looks: one brush per brush id for each character, the blocked segment, the hint,
/// and one particle trail per brush (brush 0 draws without one).
/// </summary>
public static class Brushes
{
    /// <summary>Number of brushes; a brush id is an index below it.</summary>
    public const int Count = 5;

    private static readonly LineBrush[] s_male =
    {
        new("Classic", Palette.Boy, 0.16f),
        new("Marker", Palette.BoyDark, 0.22f),
        new("Golden", Palette.GoldDark, 0.18f),
        new("Mint", Palette.Leaf, 0.18f),
        new("Grape", Palette.Both, 0.2f),
    };

    private static readonly LineBrush[] s_female =
    {
        new("Classic", Palette.Girl, 0.16f),
        new("Marker", Palette.GirlDark, 0.22f),
        new("Golden", Palette.GoldDark, 0.18f),
        new("Mint", Palette.Leaf, 0.18f),
        new("Grape", Palette.Both, 0.2f),
    };

    /// <summary>The segment shown while the finger is behind an obstacle: thin, red and see-through, unlike any brush.</summary>
    public static readonly LineBrush Blocked = new("Blocked", Palette.SwitchRed.WithAlpha(0.8f), 0.08f, dashLength: 0.15f);

    /// <summary>The hint strokes: wide, soft and pale, so they read as a suggestion under the player's own line.</summary>
    public static readonly LineBrush Hint = new("Hint", Palette.Ink.WithAlpha(0.22f), 0.3f, dashLength: 0.4f);

    /// <summary>The brushes of a character, index = brush id (a fresh array; the brushes are shared).</summary>
    public static LineBrush[] ForCharacter(eTypeCharacter sex) =>
        (LineBrush[])(sex == eTypeCharacter.Female ? s_female : s_male).Clone();

    /// <summary>Registers "Brush/Trail{id}" for every brush with an effect; returns the templates by brush id, null for none.</summary>
    public static Template?[] TrailTemplates(AssetCatalog assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        var templates = new Template?[Count];
        for (int id = 1; id < Count; id++)
        {
            string path = "Brush/Trail" + id;
            int brush = id;
            templates[id] = assets.Exists(path) ? assets.Load(path) : assets.Register(path, () => Trail(brush), typeof(AutoDisable));
        }
        return templates;
    }

    private static SceneObject Trail(int brush)
    {
        var obj = new SceneObject("Trail" + brush);
        var ps = obj.AddComponent(new ParticleSystem
        {
            Looping = true,
            Duration = 1f,
            EmissionRate = 36f,
            Capacity = 48,
            Lifetime = new FloatRange(0.35f, 0.6f),
            StartSpeed = new FloatRange(0.2f, 0.8f),
            StartSize = new FloatRange(0.12f, 0.22f),
            EndSizeFactor = 0.2f,
            ShapeRadius = 0.08f,
            StartRotation = new FloatRange(0f, 360f),
            AngularVelocity = new FloatRange(-180f, 180f),
            SortingOrder = 37,
        });
        switch (brush)
        {
            case 1:
                ps.StartColor = Palette.Paper;
                break;
            case 2:
                ps.Sprite = ParticleShapes.Sparkle;
                ps.StartColor = Palette.Gold;
                break;
            case 3:
                ps.Sprite = ParticleShapes.Star;
                ps.Palette = new[] { Palette.Leaf, Palette.GoldLight, Palette.Paper };
                break;
            default:
                ps.Sprite = ParticleShapes.Heart;
                ps.StartColor = Palette.Girl;
                break;
        }
        ps.EndColor = Color.White.WithAlpha(0f);
        obj.AddComponent(new AutoDisable { delay = 0.6f });
        return obj;
    }
}
