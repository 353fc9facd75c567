using LooLine.Engine.Animation;
using LooLine.Engine.Scene;
using LooLine.Game.Sound;

namespace LooLine.Game.Draw;

/// <summary>Plays (and counts) a skeleton's footsteps on its footstep events, and logs when its animations start and end.</summary>
public class MySpineEventHandler : Component
{
    private readonly Action<TrackEntry, AnimationEvent> _onEvent;
    private readonly Action<TrackEntry> _onStart;
    private readonly Action<TrackEntry> _onEnd;
    private SkeletonAnimation? _animation;
    private SoundManager? _sound;

    /// <summary>The handlers are made once, so unsubscribing when the level goes allocates nothing.</summary>
    public MySpineEventHandler()
    {
        _onEvent = OnEvent;
        _onStart = OnStart;
        _onEnd = OnEnd;
    }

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
        _sound = SoundManager.instance;
        _animation.AnimationState.Event += _onEvent;
        _animation.AnimationState.Start += _onStart;
        _animation.AnimationState.End += _onEnd;
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        if (_animation == null) return;
        _animation.AnimationState.Event -= _onEvent;
        _animation.AnimationState.Start -= _onStart;
        _animation.AnimationState.End -= _onEnd;
    }

    private void OnStart(TrackEntry entry) => Runtime.Log.Debug($"track {entry.TrackIndex} started a new animation.");

    private void OnEnd(TrackEntry entry) => Runtime.Log.Debug("An animation ended!");

    private void OnEvent(TrackEntry entry, AnimationEvent e)
    {
        if (e.Name != footstepEventName) return;
        Footsteps++;
        _sound?.PlaySound(soundPath);
    }
}
