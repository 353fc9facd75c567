using LooLine.Engine.Runtime;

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

    private static readonly Comparison<RenderEntry> SortOrder = RenderEntry.Compare;
    private readonly List<IDrawListSource> _overlays = new();
    private readonly List<Renderer> _renderers = new();
    private RenderEntry[] _sorted = new RenderEntry[64];
    private long _enableSequence;
    private int _screenWidth = DefaultScreenWidth;
    private int _screenHeight = DefaultScreenHeight;

    internal RenderWorld(GameRuntime runtime) => MainCamera = new Camera(this, runtime);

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

    /// <summary>Renderers enabled and active now, shown or hidden.</summary>
    public int RendererCount => _renderers.Count;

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
        int n = SortRenderers();
        for (int i = 0; i < n; i++) _sorted[i].Renderer.InvokeDraw(list, MainCamera);
        Array.Clear(_sorted, 0, n); // drop references to renderers that may be destroyed before the next frame
        for (int i = 0; i < _overlays.Count; i++) _overlays[i].AppendTo(list);
    }

    internal void Register(Renderer renderer)
    {
        renderer.RenderSlot = _renderers.Count;
        renderer.EnableSequence = ++_enableSequence;
        _renderers.Add(renderer);
    }

    internal void Unregister(Renderer renderer)
    {
        int slot = renderer.RenderSlot;
        if (slot < 0 || slot >= _renderers.Count || _renderers[slot] != renderer) return;
        var last = _renderers[^1];
        _renderers[slot] = last;
        last.RenderSlot = slot;
        _renderers.RemoveAt(_renderers.Count - 1);
        renderer.RenderSlot = -1;
    }

    private int SortRenderers()
    {
        if (_sorted.Length < _renderers.Count) _sorted = new RenderEntry[Math.Max(_renderers.Count, _sorted.Length * 2)];
        int n = 0;
        for (int i = 0; i < _renderers.Count; i++)
        {
            var r = _renderers[i];
            if (!r.Visible || r.Color.A <= 0f) continue;
            _sorted[n++] = new RenderEntry(r, r.Transform.Position.Z);
        }
        _sorted.AsSpan(0, n).Sort(SortOrder);
        return n;
    }
}
