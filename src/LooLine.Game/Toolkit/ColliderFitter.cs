using System.Numerics;
using LooLine.Engine.Physics2D;
using LooLine.Engine.Scene;
using LooLine.Engine.UI;

namespace LooLine.Game.Toolkit;

/// <summary>
/// Keeps a 2D collider matched to the object's interface rectangle: takes (or adds) the
/// collider when created, fits it, and fits it again whenever the rectangle changes size.
/// </summary>
public abstract class ColliderFitter<TCollider> : Component where TCollider : Collider2D, new()
{
    private Vector2 _lastSize = new(float.NaN);

    /// <summary>The fitted collider.</summary>
    public TCollider? Collider { get; private set; }

    /// <inheritdoc />
    protected override void OnCreated()
    {
        Collider = GetComponent<TCollider>() ?? SceneObject.AddComponent(new TCollider());
        Refit();
    }

    /// <inheritdoc />
    protected override void OnLateUpdate() => Refit();

    /// <summary>Fits now if the rectangle's size changed.</summary>
    public void Refit()
    {
        var rect = GetComponent<RectTransform>();
        if (rect == null || Collider == null) return;
        var size = rect.Rect.Size;
        if (size == _lastSize) return;
        _lastSize = size;
        // The rectangle's centre relative to its pivot: x min + width / 2, y min + height / 2.
        var centre = (new Vector2(0.5f) - rect.Pivot) * size;
        Fit(Collider, centre, size);
    }

    /// <summary>Shapes the collider to a rectangle of <paramref name="size"/> centred on <paramref name="centre"/>.</summary>
    protected abstract void Fit(TCollider collider, Vector2 centre, Vector2 size);
}
