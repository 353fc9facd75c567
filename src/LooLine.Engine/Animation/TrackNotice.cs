namespace LooLine.Engine.Animation;

/// <summary>
/// A listener call waiting to be made. Track changes and time steps only queue these; the
/// state delivers them afterwards, so a listener may start or clear animations safely.
/// </summary>
internal readonly record struct TrackNotice(TrackNotice.Kind What, TrackEntry Entry, AnimationEvent? Event = null)
{
    internal enum Kind
    {
        Start,
        Event,
        Complete,
        End,

        // The entry goes back to the pool once every notice before it has been delivered.
        Recycle,
    }
}
