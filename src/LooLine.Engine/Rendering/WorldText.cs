using System.Numerics;

namespace LooLine.Engine.Rendering;

/// <summary>One line of text placed in the world at its object, upright, in <see cref="Renderer.Color"/>.</summary>
public sealed class WorldText : Renderer
{
    /// <summary>The text; empty draws nothing.</summary>
    public string Text { get; set; } = "";

    /// <summary>Height of the line in world units, before the object's scale.</summary>
    public float Size { get; set; } = 1f;

    /// <summary>Which end of the line sits at the object.</summary>
    public TextAlign Alignment { get; set; } = TextAlign.Center;

    /// <inheritdoc />
    protected override void Draw(DrawList list, Camera camera)
    {
        if (string.IsNullOrEmpty(Text)) return;
        var world = Transform.LocalToWorld;
        float scale = new Vector2(world.M21, world.M22).Length();
        list.AddText(Text, camera.WorldToScreen(world.Translation), camera.WorldToPixels(Size * scale), Alignment, Color);
    }
}
