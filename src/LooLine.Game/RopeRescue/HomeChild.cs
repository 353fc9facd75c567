using LooLine.Engine.Scene;

namespace LooLine.Game.RopeRescue;

/// <summary>A part of the home: finds its <see cref="HomeController"/> among its parents on first use.</summary>
public abstract class HomeChild : Component
{
    private HomeController? _main;

    /// <summary>The home this part belongs to.</summary>
    public HomeController main => _main ??= SceneObject.GetComponentInParent<HomeController>(includeInactive: true)
        ?? throw new InvalidOperationException($"'{SceneObject.Name}' is not inside a home.");
}
