namespace LooLine.Engine.Animation;

/// <summary>A named moment of an animation (a footstep); fired each time a track plays past it.</summary>
public sealed class AnimationEvent
{
    internal AnimationEvent(string name, float time)
    {
        Name = name;
        Time = time;
    }

    /// <summary>The name listeners compare.</summary>
    public string Name { get; }

    /// <summary>Seconds into the animation.</summary>
    public float Time { get; }

    /// <inheritdoc />
    public override string ToString() => $"{Name}@{Time}";
}
