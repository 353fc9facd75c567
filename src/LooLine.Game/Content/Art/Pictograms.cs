using System.Numerics;
using LooLine.Engine.Rendering;

namespace LooLine.Game.Content.Art;

/// <summary>
/// The restroom symbols: the man in trousers with square shoulders, the woman in a flared
/// dress. They read in any colour, so a goal's kind never depends on colour alone.
/// </summary>
internal static class Pictograms
{
    /// <summary>A standing man <paramref name="height"/> tall, centred on <paramref name="c"/>.</summary>
    public static SpriteBuilder Man(this SpriteBuilder b, Vector2 c, float height, Color color)
    {
        float u = height / 10f;
        b.Circle(c + new Vector2(0f, 3.9f * u), 1.1f * u, color);
        b.Rect(c + new Vector2(0f, 0.9f * u), new Vector2(3.2f * u, 3.4f * u), color, 0.6f * u);
        b.Rect(c + new Vector2(-0.75f * u, -2.8f * u), new Vector2(1.3f * u, 4.4f * u), color, 0.5f * u);
        return b.Rect(c + new Vector2(0.75f * u, -2.8f * u), new Vector2(1.3f * u, 4.4f * u), color, 0.5f * u);
    }

    /// <summary>A standing woman <paramref name="height"/> tall, centred on <paramref name="c"/>.</summary>
    public static SpriteBuilder Woman(this SpriteBuilder b, Vector2 c, float height, Color color)
    {
        float u = height / 10f;
        b.Circle(c + new Vector2(0f, 3.9f * u), 1.1f * u, color);
        Span<Vector2> dress = stackalloc Vector2[]
        {
            c + new Vector2(-0.9f * u, 2.5f * u), c + new Vector2(0.9f * u, 2.5f * u),
            c + new Vector2(2.3f * u, -1.6f * u), c + new Vector2(-2.3f * u, -1.6f * u),
        };
        b.Polygon(dress, color);
        b.Rect(c + new Vector2(-0.7f * u, -3.3f * u), new Vector2(1.0f * u, 3.4f * u), color, 0.45f * u);
        return b.Rect(c + new Vector2(0.7f * u, -3.3f * u), new Vector2(1.0f * u, 3.4f * u), color, 0.45f * u);
    }
}
