using LooLine.Engine.Rendering;

namespace LooLine.Game.UI;

/// <summary>A colour gradient through evenly spaced colours, sampled by a position from 0 to 1.</summary>
public sealed class ColorBlinking
{
    /// <summary>The colours, first to last.</summary>
    public Color[] Colors = Array.Empty<Color>();

    /// <summary>The colour at <paramref name="_Normalized"/> of the gradient, both ends included.</summary>
    public Color GetColor(float _Normalized) => Sample(_Normalized * (Colors.Length - 1));

    /// <summary>The same on a loop that comes back from the last colour to the first at 1.</summary>
    public Color GetColorLoop(float _Normalized) => Sample(_Normalized * Colors.Length);

    private Color Sample(float x)
    {
        int count = Colors.Length;
        if (count == 0) return Color.Clear;
        float a = MathF.Floor(x);
        float weight = Math.Clamp(x - a, 0f, 1f);
        int i = Wrap((int)a, count);
        return Color.Lerp(Colors[i], Colors[Wrap(i + 1, count)], weight);
    }

    private static int Wrap(int i, int count) => ((i % count) + count) % count;
}
