namespace LooLine.Game.Toolkit;

/// <summary>A value that reports every assignment, also of the same value.</summary>
public sealed class LifetimeVariable<T>
{
    private T _param;

    /// <summary>Called with the new value after each assignment.</summary>
    public Action<T> onParamChanged = static _ => { };

    /// <summary>Starts holding <paramref name="param"/>.</summary>
    public LifetimeVariable(T param) => _param = param;

    /// <summary>The value; setting it notifies <see cref="onParamChanged"/>.</summary>
    public T param
    {
        get => _param;
        set
        {
            _param = value;
            onParamChanged(value);
        }
    }
}
