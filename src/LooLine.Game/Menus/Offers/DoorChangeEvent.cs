using LooLine.Engine.Scene;
using LooLine.Game.Core;
using LooLine.Game.Progress;

namespace LooLine.Game.Menus.Offers;

/// <summary>Shows the one door of a level that the player uses, now and whenever the choice changes.</summary>
public sealed class DoorChangeEvent : Component
{
    /// <summary>The level's doors; entry 0 is the default one.</summary>
    public List<SceneObject> doors = new();

    /// <inheritdoc />
    protected override void OnStarted()
    {
        ChangeDoor();
        Runtime.Events.StartListening(GameEvents.ChangeDoor, ChangeDoor, this);
    }

    /// <summary>Hides every door, then shows the one in use.</summary>
    public void ChangeDoor()
    {
        int inUse = UserConfig.Instance.doorUsing;
        foreach (var door in doors) door.SetActive(false);
        if ((uint)inUse < (uint)doors.Count) doors[inUse].SetActive(true);
        else Runtime.Log.Error($"Door {inUse} is not one of the level's {doors.Count} doors.");
    }
}
