using System.Globalization;

namespace LooLine.Game.Services.Ads.Cards;

/// <summary>The countdown captions of the full-screen cards, made once so a countdown allocates nothing.</summary>
internal static class HouseAdText
{
    private const int Longest = 10;
    private static readonly string[] s_closeIn = Make("Close in {0}");
    private static readonly string[] s_rewardIn = Make("Reward in {0}");

    /// <summary>"Close in N" for the whole seconds left.</summary>
    public static string CloseIn(float seconds) => s_closeIn[Whole(seconds)];

    /// <summary>"Reward in N" for the whole seconds left.</summary>
    public static string RewardIn(float seconds) => s_rewardIn[Whole(seconds)];

    private static int Whole(float seconds) => Math.Clamp((int)MathF.Ceiling(seconds), 0, Longest);

    private static string[] Make(string format)
    {
        var texts = new string[Longest + 1];
        for (int i = 0; i <= Longest; i++) texts[i] = string.Format(CultureInfo.InvariantCulture, format, i);
        return texts;
    }
}
