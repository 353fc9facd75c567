using LooLine.Engine.Animation;
using LooLine.Engine.Scene;

namespace LooLine.Game.Draw;

/// <summary>Counts a skeleton's footstep events and logs when its animations start and end.</summary>
public class MySpineEventHandler : Component
{
    private SkeletonAnimation? _animation;

    /// <summary>Name of the animation event that is a footstep.</summary>
    public string footstepEventName = "walk";

    /// <summary>Name of the footstep sound.</summary>
    public string soundPath = "";

    /// <summary>Footstep events counted so far.</summary>
    public int Footsteps { get; private set; }

    /// <inheritdoc />
    protected override void OnStarted()
    {
        _animation = GetComponent<SkeletonAnimation>();
        if (_animation == null) return;
        _animation.AnimationState.Event += OnEvent;
        _animation.AnimationState.Start += OnStart;
        _animation.AnimationState.End += OnEnd;
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        if (_animation == null) return;
        _animation.AnimationState.Event -= OnEvent;
        _animation.AnimationState.Start -= OnStart;
        _animation.AnimationState.End -= OnEnd;
    }

    private void OnStart(TrackEntry entry) => Runtime.Log.Debug($"track {entry.TrackIndex} started a new animation.");

    private void OnEnd(TrackEntry entry) => Runtime.Log.Debug("An animation ended!");

    private void OnEvent(TrackEntry entry, AnimationEvent e)
    {
        if (e.Name == footstepEventName) Footsteps++;
    }
}
