namespace LooLine.Engine.Rendering;

/// <summary>
/// What can be seen. At the end of every frame it fills <see cref="DrawList"/>: the background
/// colour, then the world's renderers in sorting order, then each overlay in the order added.
/// The host draws that list, scaling the reference screen (<see cref="ScreenWidth"/> ×
/// <see cref="ScreenHeight"/> pixels, portrait) into its window; the engine never draws itself.
/// </summary>
public sealed class RenderWorld
{
    /// <summary>Reference screen width in pixels.</summary>
    public const int DefaultScreenWidth = 1080;

    /// <summary>Reference screen height in pixels.</summary>
    public const int DefaultScreenHeight = 1920;

    private readonly List<IDrawListSource> _overlays = new();
    private int _screenWidth = DefaultScreenWidth;
    private int _screenHeight = DefaultScreenHeight;

    internal RenderWorld() => MainCamera = new Camera(this);

    /// <summary>Width of the screen the draw list is in, pixels.</summary>
    public int ScreenWidth
    {
        get => _screenWidth;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _screenWidth = value;
        }
    }

    /// <summary>Height of the screen the draw list is in, pixels.</summary>
    public int ScreenHeight
    {
        get => _screenHeight;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _screenHeight = value;
        }
    }

    /// <summary>The camera the world is drawn through.</summary>
    public Camera MainCamera { get; }

    /// <summary>The primitives of the last frame.</summary>
    public DrawList DrawList { get; } = new();

    /// <summary>Draws <paramref name="overlay"/> over the world every frame, after the overlays added before it.</summary>
    public void AddOverlay(IDrawListSource overlay)
    {
        ArgumentNullException.ThrowIfNull(overlay);
        if (!_overlays.Contains(overlay)) _overlays.Add(overlay);
    }

    /// <summary>Stops drawing <paramref name="overlay"/>; false when it was not added.</summary>
    public bool RemoveOverlay(IDrawListSource overlay) => _overlays.Remove(overlay);

    internal void BuildDrawList()
    {
        var list = DrawList;
        list.Clear();
        list.Background = MainCamera.BackgroundColor;
        for (int i = 0; i < _overlays.Count; i++) _overlays[i].AppendTo(list);
    }
}
