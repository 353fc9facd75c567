using System.Numerics;
using LooLine.Engine.Rendering;
using LooLine.Engine.Scene;
using LooLine.Engine.UI;
using LooLine.Game.Toolkit;
using LooLine.Game.UI;

namespace LooLine.Game.Happy;

/// <summary>
/// A panel that shows a scene's sprites as interface icons, in the scene's drawing order, each
/// at the size the world camera draws it, and sizes itself around them.
/// </summary>
public sealed class CaseViewer : Component
{
    /// <summary>The icon every new icon is copied from; it sits beside them.</summary>
    public Image? originImg;

    /// <summary>Played each time a scene is shown.</summary>
    public UIAppear? uIAppear;

    /// <summary>The icons made so far, in use or free.</summary>
    public List<Image> iconImgs = new();

    /// <summary>The sprite renderers of the last scene shown, in drawing order.</summary>
    public List<SpriteRenderer> listSR = new();

    private RectTransform? _rectTransform;
    private readonly List<Image> _used = new();

    /// <summary>The box around the icons shown last.</summary>
    public ImageBounds bounds { get; private set; }

    /// <summary>The viewer's own rectangle.</summary>
    public RectTransform? rectTransform => _rectTransform ??= GetComponent<RectTransform>();

    /// <summary>Shows every sprite under <paramref name="obj"/>, hidden ones included, as icons.</summary>
    public void SetData(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var rect = rectTransform;
        foreach (var icon in iconImgs) icon.SceneObject.SetActive(false);
        // Stable, so renderers of one order keep the scene's order.
        listSR = obj.Transform.GetComponentsInAllChildren<SpriteRenderer>().OrderBy(r => r.SortingOrder).ToList();
        float ppu = Runtime.Rendering.MainCamera.PixelsPerUnit;
        _used.Clear();
        for (int i = 0; i < listSR.Count; i++)
        {
            var sr = listSR[i];
            var icon = GetImg();
            if (icon == null) break;
            icon.Sprite = sr.Sprite;
            var size = sr.Sprite?.Size ?? Vector2.Zero;
            var iconRect = icon.GetComponent<RectTransform>();
            if (iconRect != null) iconRect.SizeDelta = size * ppu;
            icon.Transform.LocalScale = sr.Transform.LocalScale;
            icon.Transform.SiblingIndex = i;
            icon.Color = Color.White.WithAlpha(0f);
            icon.SceneObject.SetActive(true);
            _used.Add(icon);
        }
        SceneObject.SetActive(true);
        bounds = Extension.GetImagesBounds(_used);
        if (rect != null) rect.SizeDelta = new Vector2(bounds.Extents.X, bounds.Extents.Y) * 2f;
        foreach (var icon in _used) icon.Color = Color.White;
        uIAppear?.Appear(null, 0f);
    }

    // A free icon, or a new copy of the original beside it.
    private Image? GetImg()
    {
        foreach (var free in iconImgs)
        {
            if (!free.SceneObject.ActiveSelf) return free;
        }
        if (originImg == null) return null;
        var copy = new SceneObject(originImg.SceneObject.Name);
        var source = originImg.GetComponent<RectTransform>();
        copy.AddComponent(new RectTransform
        {
            AnchorMin = source?.AnchorMin ?? new Vector2(0.5f),
            AnchorMax = source?.AnchorMax ?? new Vector2(0.5f),
            Pivot = source?.Pivot ?? new Vector2(0.5f),
            AnchoredPosition = source?.AnchoredPosition ?? Vector2.Zero,
        });
        var icon = copy.AddComponent(new Image { RaycastTarget = originImg.RaycastTarget, PreserveAspect = originImg.PreserveAspect });
        copy.Transform.SetParent(originImg.Transform.Parent, false);
        iconImgs.Add(icon);
        return icon;
    }
}
