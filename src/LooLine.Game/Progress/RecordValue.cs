namespace LooLine.Game.Progress;

/// <summary>The value of one record member: an integer, or a list of integers.</summary>
internal readonly record struct RecordValue(int Number, IReadOnlyList<int>? List)
{
    public static implicit operator RecordValue(int number) => new(number, null);

    public static RecordValue Of(IReadOnlyList<int> list) => new(0, list);
}
