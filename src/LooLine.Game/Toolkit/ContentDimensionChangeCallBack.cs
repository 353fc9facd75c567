using System.Numerics;
using LooLine.Engine.UI;

namespace LooLine.Game.Toolkit;

/// <summary>
/// Raises its event when the object's interface rectangle changes size (its own size: scaling it is
/// no change of dimension); without a rectangle it never does.
/// </summary>
public class ContentDimensionChangeCallBack : ContentChangeCallBack<Vector2>
{
    private RectTransform? _rect;

    /// <inheritdoc />
    protected override Vector2 Read()
    {
        _rect ??= GetComponent<RectTransform>();
        return _rect is { IsAlive: true } ? _rect.Size : Vector2.Zero;
    }
}
