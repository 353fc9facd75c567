using LooLine.Engine.Runtime;

namespace LooLine.Game.Toolkit;

/// <summary>A weighted random choice among values.</summary>
public sealed class FrequencyArray<T>
{
    /// <summary>A value and its weight.</summary>
    public readonly record struct Element(float Frequency, T Value);

    /// <summary>The elements in order.</summary>
    public Element[] List { get; }

    /// <summary>Cumulative start of each element's interval, and the total at the end.</summary>
    public float[] FrequencyPosition { get; }

    /// <summary>Sum of all weights.</summary>
    public float FrequencyLength { get; }

    /// <summary>Stores the elements and their cumulative positions 0, f1, f1 + f2, ...</summary>
    public FrequencyArray(params Element[] elements)
    {
        List = elements;
        FrequencyPosition = new float[elements.Length + 1];
        for (int i = 0; i < elements.Length; i++) FrequencyPosition[i + 1] = FrequencyPosition[i] + elements[i].Frequency;
        FrequencyLength = FrequencyPosition[elements.Length];
    }

    /// <summary>A value drawn by weight; a draw on a boundary goes to the earlier element.</summary>
    public T? GetRandomValue(GameRandom random) => ValueAt(random.Range(0f, FrequencyLength));

    /// <summary>The value whose interval holds <paramref name="x"/>, or the type's empty value.</summary>
    public T? ValueAt(float x)
    {
        for (int i = 0; i < List.Length; i++)
        {
            if (x >= FrequencyPosition[i] && x <= FrequencyPosition[i + 1]) return List[i].Value;
        }
        return default;
    }
}
