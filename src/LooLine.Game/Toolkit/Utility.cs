using LooLine.Engine.Runtime;

namespace LooLine.Game.Toolkit;

/// <summary>Small list helpers.</summary>
public static class Utility
{
    /// <summary>Fisher–Yates in place: position i swaps with one drawn uniformly from i to the last.</summary>
    public static void Shuffle<T>(IList<T> list, GameRandom random)
    {
        for (int i = 0; i < list.Count - 1; i++)
        {
            int r = random.Range(i, list.Count);
            (list[i], list[r]) = (list[r], list[i]);
        }
    }
}
