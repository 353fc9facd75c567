namespace LooLine.Engine.Events;

/// <summary>One value of an event's data group.</summary>
public readonly record struct DataValue(int Value)
{
    /// <summary>The value as a 32-bit integer.</summary>
    public int ToInt() => Value;

    /// <inheritdoc />
    public override string ToString() => Value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
