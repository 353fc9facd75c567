namespace LooLine.Game.Progress;

/// <summary>
/// The shape of a saved record in its file: the class name written into it and its members in
/// order. The names are part of the file format, so they are fixed here rather than taken from
/// the code, and renaming a type later does not orphan the players' saves.
/// </summary>
internal sealed class RecordSchema
{
    public RecordSchema(string className, params (string Name, RecordMemberKind Kind)[] members)
    {
        ClassName = className;
        Name = className[(className.LastIndexOf('.') + 1)..];
        Members = members;
    }

    /// <summary>The record's full class name, e.g. "LooLine.Game.Progress.UserData".</summary>
    public string ClassName { get; }

    /// <summary>The class name without its namespace, e.g. "UserData": what any writer of the record has in common.</summary>
    public string Name { get; }

    /// <summary>The record's own members, in file order.</summary>
    public IReadOnlyList<(string Name, RecordMemberKind Kind)> Members { get; }
}
