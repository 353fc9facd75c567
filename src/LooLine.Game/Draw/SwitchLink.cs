using LooLine.Engine.Scene;

namespace LooLine.Game.Draw;

/// <summary>
/// The faint trail from a switch to its door, there while the player draws: it goes once the
/// switch is pressed or the characters start walking, when it would only be in the way.
/// </summary>
public sealed class SwitchLink : Component
{
    private LevelController? _level;

    /// <summary>The switch whose door it points at.</summary>
    public SwitchDoor? switchDoor;

    /// <inheritdoc />
    protected override void OnStarted() => _level = SceneObject.GetComponentInParent<LevelController>();

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (switchDoor is { activation: true } || _level is { IsWalking: true }) SceneObject.SetActive(false);
    }
}
