namespace LooLine.Engine.Rendering;

/// <summary>A closed range a value is drawn from; a single number is a range of one value.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    /// <summary>The range of just <paramref name="value"/>.</summary>
    public static implicit operator FloatRange(float value) => new(value, value);

    /// <summary>The range of just <paramref name="value"/> (the conversion's named form).</summary>
    public static FloatRange FromSingle(float value) => new(value, value);
}
