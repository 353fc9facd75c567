using System.Numerics;
using LooLine.Engine.Runtime;
using LooLine.Engine.Scene;
using LooLine.Engine.UI;

namespace LooLine.Engine.Tests.UI;

/// <summary>A runtime with one canvas, and helpers to place elements and drive the pointer in screen pixels.</summary>
internal sealed class UiFixture
{
    public const float Frame = 1f / 60f;

    public UiFixture()
    {
        Canvas = NewCanvas("Canvas", 0);
    }

    public GameRuntime Runtime { get; } = new();

    public SceneObject Canvas { get; }

    public SceneObject NewCanvas(string name, int sortOrder)
    {
        var obj = Runtime.CreateObject(name);
        obj.AddComponent(new Canvas { SortOrder = sortOrder });
        return obj;
    }

    /// <summary>An element with a bottom-left pivot at canvas pixels (x, y), y up.</summary>
    public SceneObject Box(string name, float x, float y, float width, float height, SceneObject? parent = null, bool image = true)
    {
        var obj = Runtime.CreateObject(name, (parent ?? Canvas).Transform);
        obj.AddComponent(new RectTransform
        {
            AnchorMin = Vector2.Zero,
            AnchorMax = Vector2.Zero,
            Pivot = Vector2.Zero,
            AnchoredPosition = new Vector2(x, y),
            SizeDelta = new Vector2(width, height),
        });
        if (image) obj.AddComponent<Image>();
        return obj;
    }

    public Button ButtonBox(string name, float x, float y, float width, float height, List<string> log, SceneObject? parent = null)
    {
        var button = Box(name, x, y, width, height, parent).AddComponent<Button>();
        button.OnClick.Add(() => log.Add("click " + name));
        return button;
    }

    /// <summary>The screen point (y down) of a canvas point (y up).</summary>
    public static Vector2 Screen(float canvasX, float canvasY) => new(canvasX, 1920f - canvasY);

    public SceneObject? At(float canvasX, float canvasY) => Runtime.Ui.ElementAt(Screen(canvasX, canvasY));

    public void Pointer(float canvasX, float canvasY, bool down) => Runtime.Input.SetPointer(Screen(canvasX, canvasY), down);

    public void Step() => Runtime.Step(Frame);
}
