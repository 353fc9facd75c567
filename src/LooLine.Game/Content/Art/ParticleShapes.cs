/*
 * Builds a handful of small white sprites once, when the class is initialised, and shares them as
 * static fields.
 */
using System.Numerics;
using LooLine.Engine.Rendering;

namespace LooLine.Game.Content.Art;

/// <summary>White particle drawings about one unit across; the particle system tints and sizes them.</summary>
internal static class ParticleShapes
{
    public static readonly Sprite Confetti = new SpriteBuilder("Confetti").Rect(Vector2.Zero, new Vector2(1f, 0.55f), Color.White, 0.1f).Build();

    public static readonly Sprite Heart = new SpriteBuilder("Heart").Polygon(ShapeMath.Heart(Vector2.Zero, 1f), Color.White).Build();

    /// <summary>
    /// Five points, alternating between an outer radius of 0.55 and an inner one of 0.24.
    /// </summary>
    public static readonly Sprite Star = new SpriteBuilder("Star").Polygon(ShapeMath.Star(Vector2.Zero, 0.55f, 0.24f, 5), Color.White).Build();

    public static readonly Sprite Sparkle = new SpriteBuilder("Sparkle").Polygon(ShapeMath.Star(Vector2.Zero, 0.5f, 0.14f, 4, 0f), Color.White).Build();

    /// <summary>
    /// A lopsided triangle, longer towards +x.
    /// </summary>
    public static readonly Sprite Shard = new SpriteBuilder("Shard").Polygon(new[] { new Vector2(0.5f, 0f), new Vector2(-0.4f, 0.25f), new Vector2(-0.3f, -0.25f) }, Color.White).Build();

    /// <summary>
    /// Three overlapping discs merge into one cloud, spanning x from -0.5 to 0.5 and y from -0.35
    /// to 0.47.
    /// </summary>
    public static readonly Sprite Puff = new SpriteBuilder("Puff")
        .Circle(new Vector2(-0.2f, -0.05f), 0.3f, Color.White)
        .Circle(new Vector2(0.2f, -0.05f), 0.3f, Color.White)
        .Circle(new Vector2(0f, 0.15f), 0.32f, Color.White)
        .Build();
}
