namespace LooLine.Engine.UI;

/// <summary>Runs a list of interface callbacks without allocating.</summary>
internal static class UiActions
{
    /// <summary>Calls each action in order; actions added by a callback wait for the next time.</summary>
    public static void Invoke(List<Action> actions)
    {
        int count = actions.Count;
        for (int i = 0; i < count && i < actions.Count; i++) actions[i]();
    }
}
