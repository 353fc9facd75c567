using LooLine.Engine.Runtime;

namespace LooLine.Engine.Storage;

/// <summary>Placeholder until storage lands.</summary>
public sealed class PreferenceStore
{
    internal PreferenceStore(DataFolder folder, GameLog log) => _ = (folder, log);
}
