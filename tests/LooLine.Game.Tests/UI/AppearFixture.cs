using System.Numerics;
using LooLine.Engine.Runtime;
using LooLine.Engine.Scene;
using LooLine.Engine.UI;

namespace LooLine.Game.Tests.UI;

/// <summary>A bare runtime with one canvas, for the animation helpers; time is stepped frame by frame.</summary>
internal sealed class AppearFixture
{
    public const float Frame = 1f / 60f;

    public AppearFixture()
    {
        Canvas = Runtime.CreateObject("Canvas");
        Canvas.AddComponent<Canvas>();
    }

    public GameRuntime Runtime { get; } = new();

    public SceneObject Canvas { get; }

    /// <summary>A switched-off panel with a canvas group, at <paramref name="localPosition"/>, carrying <paramref name="component"/>.</summary>
    public T Panel<T>(T component, Vector3 localPosition = default) where T : Component
    {
        var obj = new SceneObject("Panel");
        obj.AddComponent(new RectTransform { SizeDelta = new Vector2(400f, 300f) });
        obj.AddComponent<Image>();
        obj.AddComponent<CanvasGroup>();
        obj.Transform.LocalPosition = localPosition;
        obj.SetActive(false);
        obj.AddComponent(component);
        obj.Transform.SetParent(Canvas.Transform, false);
        return component;
    }

    public void Do(Action action)
    {
        using (Runtime.Enter()) action();
    }

    public void Seconds(float seconds)
    {
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++) Runtime.Step(Frame);
    }
}
