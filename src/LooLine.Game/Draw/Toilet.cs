using LooLine.Engine.Scene;
using LooLine.Game.Progress;

namespace LooLine.Game.Draw;

/// <summary>A goal. It is taken by the first accepted stroke and refuses every later one.</summary>
public class Toilet : Component
{
    /// <summary>Which character the goal takes.</summary>
    public eTypeToilet eTypeToilet;

    /// <summary>A stroke has been accepted here.</summary>
    public bool matched;

    /// <summary>Takes the goal for a character of <paramref name="kind"/> when it fits and is free.</summary>
    public bool Match(eTypeCharacter kind)
    {
        bool fits = eTypeToilet == eTypeToilet.Both || (int)eTypeToilet == (int)kind;
        if (!fits || matched) return false;
        matched = true;
        return true;
    }
}
