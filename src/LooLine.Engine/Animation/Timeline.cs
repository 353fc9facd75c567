namespace LooLine.Engine.Animation;

/// <summary>
/// One animated property of a rig over time. Keys hold values relative to the setup pose, so
/// an animation fits every rig with the same part names; before its first key a property
/// shows its setup value.
/// </summary>
public abstract class Timeline
{
    private protected Timeline(AnimationClip clip) => Clip = clip;

    /// <summary>The animation the timeline belongs to.</summary>
    public AnimationClip Clip { get; }

    /// <summary>Number of keys.</summary>
    public abstract int KeyCount { get; }

    /// <summary>Poses the skeleton at <paramref name="time"/> seconds into the animation.</summary>
    internal abstract void Apply(Skeleton skeleton, float time);

    /// <summary>Puts the property this timeline drives back to its setup value.</summary>
    internal abstract void ResetToSetup(Skeleton skeleton);

    /// <summary>Index of the last of <paramref name="times"/> at or before <paramref name="time"/>; -1 before the first.</summary>
    private protected static int KeyAtOrBefore(List<float> times, float time)
    {
        int lo = 0;
        int hi = times.Count - 1;
        int found = -1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            if (times[mid] <= time)
            {
                found = mid;
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }
        return found;
    }

    /// <summary>Checks that keys come in time order and stretches the animation to cover them.</summary>
    private protected void AcceptKeyTime(List<float> times, float time)
    {
        if (!float.IsFinite(time) || time < 0f) throw new ArgumentOutOfRangeException(nameof(time), time, "A key time is a finite number of seconds, 0 or more.");
        if (times.Count > 0 && time < times[^1]) throw new ArgumentException($"Keys of '{Clip.Name}' must be added in time order ({time} after {times[^1]}).", nameof(time));
        Clip.Cover(time);
    }
}
