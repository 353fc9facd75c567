namespace LooLine.Game.Progress;

/// <summary>What a member of a saved record holds.</summary>
internal enum RecordMemberKind
{
    /// <summary>A 32-bit signed integer.</summary>
    Int32,

    /// <summary>A list of 32-bit signed integers.</summary>
    Int32List,
}
