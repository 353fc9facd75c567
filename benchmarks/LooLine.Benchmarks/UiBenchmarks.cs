using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Jobs;
using LooLine.Engine.Input;
using LooLine.Engine.Rendering;
using LooLine.Engine.Runtime;
using LooLine.Engine.Scene;
using LooLine.Engine.UI;

namespace LooLine.Benchmarks;

/// <summary>
/// The interface of a busy menu screen: three canvases of 20 panels with a button and a label each.
/// Measures the input snapshot with two fingers down, a press and a release through the event system,
/// a pointer-over query, and drawing the three canvases.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob(RuntimeMoniker.Net10_0)]
public class UiBenchmarks
{
    private readonly DrawList _list = new();
    private readonly TouchPoint[] _fingers = { new(1, new Vector2(300, 700)), new(2, new Vector2(800, 1500)) };
    private GameRuntime _runtime = null!;
    private int _clicks;
    private bool _down;

    /// <summary>Builds the screens and steps once with two fingers down.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _runtime = new GameRuntime();
        for (int c = 0; c < 3; c++)
        {
            var canvas = _runtime.CreateObject("canvas" + c);
            canvas.AddComponent(new Canvas { SortOrder = c });
            canvas.AddComponent<CanvasGroup>();
            for (int i = 0; i < 20; i++) Panel(canvas, i);
        }
        _runtime.Input.SetTouches(_fingers);
        _runtime.Step(1f / 60f);
    }

    /// <summary>Snapshot of the input with two fingers down, then the event system with no press.</summary>
    [Benchmark]
    public void InputAndIdleEvents()
    {
        _runtime.Input.SetTouches(_fingers);
        _runtime.Input.BeginFrame();
        _runtime.Ui.Update();
    }

    /// <summary>A press or a release over a button: hit testing through all three canvases.</summary>
    [Benchmark]
    public void PressOrRelease()
    {
        _down = !_down;
        _runtime.Input.SetPointer(new Vector2(150, 1850), _down);
        _runtime.Input.BeginFrame();
        _runtime.Ui.Update();
    }

    /// <summary>The question the drawing character asks every frame.</summary>
    [Benchmark]
    public bool PointerOverElement() => _runtime.Ui.IsPointerOverElement(1);

    /// <summary>The interface's part of the draw list: 120 rectangles and 60 texts.</summary>
    [Benchmark]
    public int Draw()
    {
        _list.Clear();
        _runtime.Ui.AppendTo(_list);
        return _list.Count;
    }

    private void Panel(SceneObject canvas, int i)
    {
        var panel = _runtime.CreateObject("panel" + i, canvas.Transform);
        panel.AddComponent(new RectTransform
        {
            AnchorMin = new Vector2(0, 1),
            AnchorMax = new Vector2(0, 1),
            Pivot = new Vector2(0, 1),
            AnchoredPosition = new Vector2(i % 4 * 270, -(i / 4) * 380),
            SizeDelta = new Vector2(260, 370),
        });
        panel.AddComponent<Image>();
        var button = _runtime.CreateObject("button" + i, panel.Transform);
        button.AddComponent(new RectTransform { SizeDelta = new Vector2(200, 120) });
        button.AddComponent<Image>();
        button.AddComponent<Button>().OnClick.Add(() => _clicks++);
        var label = _runtime.CreateObject("label" + i, button.Transform);
        label.AddComponent<RectTransform>().Stretch();
        label.AddComponent(new Label { Text = "Play" });
    }
}
