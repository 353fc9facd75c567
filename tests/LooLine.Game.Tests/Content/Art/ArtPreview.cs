using LooLine.Engine.Rendering;
using LooLine.Hosting.Painting;

namespace LooLine.Game.Tests.Content.Art;

/// <summary>
/// Pictures of draw lists through the headless host's rasteriser, so tests look at the pixels
/// the game shows; written as PNGs when LOOLINE_ART_PREVIEW names a folder, so the art can be looked at.
/// </summary>
internal static class ArtPreview
{
    /// <summary>A picture of <paramref name="list"/> (in pixels of a <paramref name="width"/> × <paramref name="height"/> screen) on <paramref name="background"/>.</summary>
    public static SoftwareCanvas Draw(DrawList list, int width, int height, Color background)
    {
        list.Background = background;
        return FramePicture.Draw(list, width, height, width, height, SoftwareFont.None);
    }

    /// <summary>The pixel shows <paramref name="colour"/>, up to the canvas's 8 bits a channel.</summary>
    public static bool Shows(this SoftwareCanvas canvas, int x, int y, Color colour)
    {
        var p = canvas[x, y];
        const float step = 1f / 255f;
        return MathF.Abs(p.R - colour.R) <= step && MathF.Abs(p.G - colour.G) <= step && MathF.Abs(p.B - colour.B) <= step;
    }

    public static void Save(SoftwareCanvas picture, string name)
    {
        var folder = Environment.GetEnvironmentVariable("LOOLINE_ART_PREVIEW");
        if (string.IsNullOrEmpty(folder)) return;
        Directory.CreateDirectory(folder);
        picture.SavePng(Path.Combine(folder, name + ".png"));
    }
}
