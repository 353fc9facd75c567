using LooLine.Engine.Assets;

namespace LooLine.Engine.Pooling;

/// <summary>What the pool remembers of an instance it built.</summary>
internal sealed class PoolRecord(Template template)
{
    public Template Template { get; } = template;

    /// <summary>True while the instance waits in its template's free list.</summary>
    public bool Free { get; set; }
}
