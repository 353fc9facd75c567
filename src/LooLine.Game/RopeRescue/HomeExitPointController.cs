namespace LooLine.Game.RopeRescue;

/// <summary>Where the rope leaves the home, and the way its first stretch points.</summary>
public sealed class HomeExitPointController : HomeChild
{
    /// <summary>Direction of the rope's first stretch, degrees counter-clockwise from +x.</summary>
    public float initAngle;
}
