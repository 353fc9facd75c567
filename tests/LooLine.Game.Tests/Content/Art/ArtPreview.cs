namespace LooLine.Game.Tests.Content.Art;

/// <summary>Writes a rendered sheet as a PNG when LOOLINE_ART_PREVIEW names a folder, so the art can be looked at.</summary>
internal static class ArtPreview
{
    public static void Save(DrawListRaster raster, string name)
    {
        var folder = Environment.GetEnvironmentVariable("LOOLINE_ART_PREVIEW");
        if (string.IsNullOrEmpty(folder)) return;
        Directory.CreateDirectory(folder);
        raster.SavePng(Path.Combine(folder, name + ".png"));
    }
}
