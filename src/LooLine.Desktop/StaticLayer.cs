using System.Numerics;
using Raylib_cs;

namespace LooLine.Desktop;

/// <summary>
/// The frame's still commands (the backdrop and the still pieces of a level, as a
/// <see cref="LooLine.Hosting.Painting.LayerPlan"/> chooses them), kept drawn in a texture the
/// size of the window: each frame copies it instead of drawing them again, then draws the rest.
/// The texture holds the bars and the background too, so a copy replaces the clear. Needs the
/// window open; dispose before it closes.
/// </summary>
public sealed class StaticLayer : IDisposable
{
    private uint _framebuffer;
    private Texture2D _texture;
    private bool _unavailable;

    /// <summary>How many commands the texture holds; 0 when it holds none.</summary>
    public int Count { get; private set; }

    /// <summary>The window the texture was drawn for, and the font atlas's size its texts were drawn with.</summary>
    public (WindowView View, int AtlasSize) DrawnFor { get; private set; }

    /// <summary>Drops what the texture holds; the next frame draws everything.</summary>
    public void Forget() => Count = 0;

    /// <summary>Draws into the texture from now on, made for a window of that many pixels; false when this OpenGL cannot.</summary>
    public bool Begin(int width, int height)
    {
        if (_unavailable) return false;
        if (_framebuffer == 0 || _texture.Width != width || _texture.Height != height)
        {
            Unload();
            if (!Load(width, height))
            {
                Unload();
                _unavailable = true;
                return false;
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(_framebuffer);
        Rlgl.Viewport(0, 0, width, height);
        return true;
    }

    /// <summary>Back to drawing into the window; the texture now holds <paramref name="count"/> commands, drawn for <paramref name="drawnFor"/>.</summary>
    public void End(int count, (WindowView View, int AtlasSize) drawnFor)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, _texture.Width, _texture.Height);
        Count = count;
        DrawnFor = drawnFor;
    }

    /// <summary>Copies the texture over the whole window, pixel for pixel.</summary>
    public void Draw()
    {
        Rlgl.DrawRenderBatchActive();
        // Opaque already: a plain copy, without reading what is under it.
        Rlgl.DisableColorBlend();
        // Framebuffer rows run bottom-up in a texture, hence the negative height.
        var source = new Rectangle(0, 0, _texture.Width, -_texture.Height);
        Raylib.DrawTexturePro(_texture, source, new Rectangle(0, 0, _texture.Width, _texture.Height), Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <inheritdoc />
    public void Dispose() => Unload();

    private unsafe bool Load(int width, int height)
    {
        _framebuffer = Rlgl.LoadFramebuffer();
        if (_framebuffer == 0) return false;
        uint id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        if (id == 0) return false;
        _texture = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Rlgl.FramebufferAttach(_framebuffer, id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        return Rlgl.FramebufferComplete(_framebuffer);
    }

    private void Unload()
    {
        if (_texture.Id != 0) Rlgl.UnloadTexture(_texture.Id);
        if (_framebuffer != 0) Rlgl.UnloadFramebuffer(_framebuffer);
        _texture = default;
        _framebuffer = 0;
        Count = 0;
    }
}
