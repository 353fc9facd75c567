using LooLine.Game.Core;
using LooLine.Game.Sound;
using LooLine.Game.UI;

namespace LooLine.Game.Qelt;

/// <summary>A result display's Home: behind the fade, the puzzle goes, the display closes and the main menu shows.</summary>
internal static class ResultHome
{
    /// <summary>Nothing while the interface is not under the player's control.</summary>
    public static void Go(Action closeDisplay)
    {
        var game = GameManager.Instance;
        if (!game.canControlUI) return;
        FadeMenu.Instance.Fade(() =>
        {
            SoundManager.instance?.StopSoundMedium();
            game.RecycleLevel();
            closeDisplay();
            var menus = UIManager.Instance;
            menus.ingameMenu?.Hide();
            menus.ShowMainMenu();
        });
    }

}
