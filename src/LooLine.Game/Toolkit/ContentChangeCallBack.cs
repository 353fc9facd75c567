using LooLine.Engine.Scene;

namespace LooLine.Game.Toolkit;

/// <summary>
/// Raises <see cref="onChange"/> once in each frame whose end finds a value of the object other
/// than the one last seen. The first value seen is the one at creation; looking late in the frame
/// sees what the frame's tweens did.
/// </summary>
/// <typeparam name="T">The watched value.</typeparam>
public abstract class ContentChangeCallBack<T> : Component where T : struct, IEquatable<T>
{
    private T _lastSeen;

    /// <summary>The value changed.</summary>
    public Action? onChange;

    /// <inheritdoc />
    protected override void OnCreated() => _lastSeen = Read();

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        var now = Read();
        if (now.Equals(_lastSeen)) return;
        _lastSeen = now;
        onChange?.Invoke();
    }

    /// <summary>The value as it is now.</summary>
    protected abstract T Read();
}
