using LooLine.Engine.Scene;

namespace LooLine.Game.Qelt;

/// <summary>An outcome of a puzzle: which item each walker took (negative: none) and the scene that shows it.</summary>
public sealed class TheCase
{
    /// <summary>The scene shown when this outcome happens.</summary>
    public SceneObject? caseScene;

    /// <summary>Entry i is the index, in the level's items, of what walker i takes; negative when it takes nothing.</summary>
    public int[] targets = Array.Empty<int>();
}
