using System.Numerics;

namespace LooLine.Engine.Tweening;

/// <summary>
/// A tween of any value that packs into four floats: it reads the start through the getter when it
/// starts moving and writes each frame's value through the setter.
/// </summary>
internal sealed class ValueTween<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, Vector4> _pack;
    private readonly Func<Vector4, T> _unpack;
    private readonly Vector4 _end;
    private Vector4 _start;

    public ValueTween(Func<T> getter, Action<T> setter, T end, float seconds, Func<T, Vector4> pack, Func<Vector4, T> unpack)
        : base(seconds)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        _getter = getter;
        _setter = setter;
        _pack = pack;
        _unpack = unpack;
        _end = pack(end);
    }

    private protected override void Begin() => _start = _pack(_getter());

    // Weighted so progress 0 and 1 give the start and the end exactly.
    private protected override void Apply(float progress) => _setter(_unpack((_start * (1f - progress)) + (_end * progress)));
}
