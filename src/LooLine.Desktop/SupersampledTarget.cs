using System.Numerics;
using Raylib_cs;

namespace LooLine.Desktop;

/// <summary>
/// An off-screen image twice the window's size in each direction that the frame is drawn
/// into, then shrunk onto the window with bilinear filtering: every window pixel averages four
/// samples, so edges are smooth on any OpenGL, software ones included, with or without
/// multisampling.
/// </summary>
public sealed class SupersampledTarget : IDisposable
{
    /// <summary>Samples per window pixel along each axis.</summary>
    public const int Factor = 2;

    private RenderTexture2D _target;
    private bool _loaded;

    /// <summary>Width of the off-screen image in pixels.</summary>
    public int Width { get; private set; }

    /// <summary>Height of the off-screen image in pixels.</summary>
    public int Height { get; private set; }

    /// <summary>Starts drawing into an image of <paramref name="w"/> × <paramref name="h"/> pixels, remade when the window's size changed.</summary>
    public void Begin(int w, int h)
    {
        if (!_loaded || w != Width || h != Height)
        {
            Unload();
            _target = LoadColourOnly(w, h);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
            Width = w;
            Height = h;
            _loaded = true;
        }
        Raylib.BeginTextureMode(_target);
    }

    /// <summary>Ends drawing into the image.</summary>
    public static void End() => Raylib.EndTextureMode();

    /// <summary>Draws the image over the whole window (screen coordinates); call between BeginDrawing and EndDrawing.</summary>
    public void Present(float screenWidth, float screenHeight)
    {
        // Render textures are stored bottom-up, hence the negative source height.
        var source = new Rectangle(0f, 0f, Width, -Height);
        var destination = new Rectangle(0f, 0f, screenWidth, screenHeight);
        Raylib.DrawTexturePro(_target.Texture, source, destination, Vector2.Zero, 0f, Color.White);
    }

    /// <inheritdoc />
    public void Dispose() => Unload();

    // Flat shapes need no depth buffer; leaving it out saves as much memory as the image itself.
    private static unsafe RenderTexture2D LoadColourOnly(int w, int h)
    {
        uint fbo = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(fbo);
        uint colour = Rlgl.LoadTexture(null, w, h, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(fbo, colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.DisableFramebuffer();
        if (!Rlgl.FramebufferComplete(fbo))
        {
            Rlgl.UnloadFramebuffer(fbo);
            Rlgl.UnloadTexture(colour);
            return Raylib.LoadRenderTexture(w, h);
        }
        var texture = new Texture2D { Id = colour, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        return new RenderTexture2D { Id = fbo, Texture = texture };
    }

    private void Unload()
    {
        if (!_loaded) return;
        Raylib.UnloadRenderTexture(_target);
        _loaded = false;
    }
}
