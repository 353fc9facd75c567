using LooLine.Engine.Animation;
using LooLine.Engine.Scene;
using LooLine.Game.Core;

namespace LooLine.Game.Draw;

/// <summary>Keeps a goal's skeleton in its setup pose when the girl's skin changes.</summary>
public class ToiletChanger : Component
{
    /// <summary>The goal's skeleton.</summary>
    public SkeletonAnimation? anim;

    /// <inheritdoc />
    protected override void OnStarted()
    {
        Runtime.Events.StartListening(GameEvents.ChangeSkin, ChangeSkin, "");
        anim?.Skeleton.SetSlotsToSetupPose();
    }

    /// <summary>On a girl's skin change, back to the setup pose.</summary>
    public void ChangeSkin()
    {
        var data = Runtime.Events.GetDataGroup(GameEvents.ChangeSkin);
        if (data.Count > 0 && data[0].ToInt() == 1) anim?.Skeleton.SetSlotsToSetupPose();
    }
}
