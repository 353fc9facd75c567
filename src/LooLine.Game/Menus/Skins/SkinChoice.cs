using LooLine.Engine.Events;
using LooLine.Game.Core;
using LooLine.Game.Progress;

namespace LooLine.Game.Menus.Skins;

/// <summary>Putting a skin on, the one way the shop and the earned-skin offer both do it.</summary>
public static class SkinChoice
{
    /// <summary>
    /// The profile wears skin <paramref name="id"/> of <paramref name="type"/>, then "ChangeSkin"
    /// tells everyone. Stored first, so a listener that reads the profile sees the new skin.
    /// </summary>
    public static void PutOn(EventBus events, UserConfig profile, eTypeCharacter type, int id)
    {
        ArgumentNullException.ThrowIfNull(events);
        ArgumentNullException.ThrowIfNull(profile);
        if (type == eTypeCharacter.Female) profile.SkinFemaleUsing = id;
        else profile.SkinMaleUsing = id;
        events.SetDataGroup(GameEvents.ChangeSkin, (int)type, id);
        events.EmitEvent(GameEvents.ChangeSkin);
    }
}
