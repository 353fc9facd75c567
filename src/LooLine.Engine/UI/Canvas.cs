using LooLine.Engine.Scene;

namespace LooLine.Engine.UI;

/// <summary>
/// The root of an interface tree. It covers the whole canvas whatever its own rectangle, and draws
/// above the world. Canvases with a higher <see cref="SortOrder"/> draw on top and are hit first;
/// equal orders keep the order they were enabled in. A canvas inside another is an ordinary element.
/// </summary>
public sealed class Canvas : Component
{
    private UiSystem? _ui;

    /// <summary>Draw order among root canvases; higher is on top.</summary>
    public int SortOrder { get; set; }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        _ui = Runtime.Ui;
        _ui.AddCanvas(this);
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        _ui?.RemoveCanvas(this);
        _ui = null;
    }
}
