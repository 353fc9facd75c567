using System.Numerics;
using LooLine.Engine.Scene;

namespace LooLine.Engine.Tweening;

/// <summary>
/// Tweens one value of a transform from where it is when the tween starts moving. It reads and
/// writes the transform itself, with no delegates, so a recycled one allocates nothing.
/// </summary>
internal sealed class TransformTween : Tween
{
    private Transform _transform = null!;
    private TransformProperty _property;
    private Vector3 _start;
    private Vector3 _end;

    public TransformTween(Transform transform, TransformProperty property, Vector3 end, float seconds)
        : base(seconds) => Aim(transform, property, end);

    /// <summary>Makes a recycled tween a new one.</summary>
    public void Renew(Transform transform, TransformProperty property, Vector3 end, float seconds)
    {
        Renew(seconds);
        Aim(transform, property, end);
    }

    private void Aim(Transform transform, TransformProperty property, Vector3 end)
    {
        ArgumentNullException.ThrowIfNull(transform);
        _transform = transform;
        _property = property;
        _end = end;
    }

    /// <inheritdoc />
    internal override void LetGo()
    {
        base.LetGo();
        _transform = null!;
    }

    private protected override void Begin() => _start = _property switch
    {
        TransformProperty.Position => _transform.Position,
        TransformProperty.LocalPosition => _transform.LocalPosition,
        TransformProperty.LocalScale => _transform.LocalScale,
        TransformProperty.LocalEulerAngles => _transform.LocalEulerAngles,
        _ => new Vector3(_transform.Rotation, 0f, 0f),
    };

    // Weighted so progress 0 and 1 give the start and the end exactly.
    private protected override void Apply(float progress)
    {
        var value = (_start * (1f - progress)) + (_end * progress);
        switch (_property)
        {
            case TransformProperty.Position:
                _transform.Position = value;
                break;
            case TransformProperty.LocalPosition:
                _transform.LocalPosition = value;
                break;
            case TransformProperty.LocalScale:
                _transform.LocalScale = value;
                break;
            case TransformProperty.LocalEulerAngles:
                _transform.LocalEulerAngles = value;
                break;
            default:
                _transform.Rotation = value.X;
                break;
        }
    }
}
