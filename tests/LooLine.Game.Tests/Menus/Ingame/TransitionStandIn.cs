using LooLine.Engine.Runtime;
using LooLine.Game.Tests.UI;
using LooLine.Game.UI;

namespace LooLine.Game.Tests.Menus.Ingame;

/// <summary>The transition menu, or a recording stand-in at its path when the build has none yet, so a test can see that it opened.</summary>
internal static class TransitionStandIn
{
    public static void EnsureRegistered(GameRuntime runtime)
    {
        if (runtime.Assets.Load(UIManager.pathTransitionModeMenu) != null) return;
        runtime.Assets.Register(UIManager.pathTransitionModeMenu, () =>
        {
            var root = UiKit.Stretched("TransitionModeMenu", null);
            root.AddComponent(new RecordingMenu { isPopup = false });
            return root;
        }, typeof(RecordingMenu));
    }

    public static bool IsOpen(UIManager menus) => menus.GetMenu<UIMenu>(UIManager.pathTransitionModeMenu) is { SceneObject.ActiveInHierarchy: true };
}
