using System.Numerics;
using LooLine.Engine.Rendering;
using LooLine.Engine.Scene;
using LooLine.Game.Rope;

namespace LooLine.Game.Content.Art;

/// <summary>The rope's look: a hemp line with an ink outline and a twist that scrolls along it, and a knot at its free end.</summary>
public static class RopeArt
{
    /// <summary>Width of the rope's line, world units.</summary>
    public const float Width = 0.16f;

    /// <summary>The texture is 3 : 2, so one twist (a dark and a light band) is 1.5 widths long.</summary>
    private const int TextureWidth = 96;
    private const int TextureHeight = 64;

    private static readonly Sprite s_knot = BuildKnot();

    /// <summary>Paints <paramref name="rope"/>'s line and adds its outline, twist and knot, drawn at <paramref name="order"/> and just around it.</summary>
    public static RopeLook Dress(RopeController rope, int order)
    {
        ArgumentNullException.ThrowIfNull(rope);
        var line = rope.line ?? throw new ArgumentException("The rope has no line to dress.", nameof(rope));
        line.Width = Width;
        line.Color = Palette.Rope;
        line.SortingOrder = order;
        rope.material.mainTextureWidth = TextureWidth;
        rope.material.mainTextureHeight = TextureHeight;
        var look = line.SceneObject.AddComponent(new RopeLook
        {
            source = line,
            material = rope.material,
            outline = Strand(line.SceneObject, "Outline", Width + 2f * Outlines.Width, Palette.Ink, order - 1, dashed: false),
            twist = Strand(line.SceneObject, "Twist", Width * 0.45f, Palette.RopeTwist, order + 1, dashed: true),
        });
        if (rope.navigator != null)
            rope.navigator.SceneObject.AddComponent(new SpriteRenderer { Sprite = s_knot, SortingOrder = order + 2 });
        return look;
    }

    private static LineRenderer Strand(SceneObject rope, string name, float width, Color color, int order, bool dashed)
    {
        // A level's rope is dressed while its template is built, before it joins a runtime.
        SceneObject obj;
        if (rope.Runtime != null)
        {
            obj = rope.Runtime.CreateObject(name, rope.Transform);
        }
        else
        {
            obj = new SceneObject(name);
            obj.Transform.SetParent(rope.Transform, false);
        }
        return obj.AddComponent(new LineRenderer { Width = width, Color = color, SortingOrder = order, Dashed = dashed, UseWorldSpace = true });
    }

    /// <summary>A knot the player takes hold of, lit from the top left.</summary>
    private static Sprite BuildKnot()
    {
        var b = new SpriteBuilder("RopeKnot");
        b.OutlinedCircle(Vector2.Zero, 0.22f, Palette.Rope);
        b.Circle(Vector2.Zero, 0.11f, Palette.RopeTwist);
        b.Circle(new Vector2(-0.08f, 0.09f), 0.045f, Palette.Paper);
        return b.Build();
    }
}
