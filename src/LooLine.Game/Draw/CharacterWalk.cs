using System.Numerics;
using LooLine.Engine.Physics2D;
using LooLine.Engine.Tweening;

namespace LooLine.Game.Draw;

/// <summary>
/// A character's walk along its accepted stroke: always three seconds, at constant speed along
/// the polyline, turning to face each stretch, a pet spinning as it goes. A walk whose last move
/// was longer than the body's reach (a long line is fast) arrives only once a physics step has
/// swept that move, so it cannot finish on the far side of a saw it never touched.
/// </summary>
internal sealed class CharacterWalk
{
    /// <summary>Every walk takes this long, whatever the line's length.</summary>
    public const float Seconds = 3f;

    /// <summary>How far the line must lead sideways against the walker's facing before it turns round.</summary>
    public const float TurnDistance = 0.25f;

    private readonly CharacterController _character;
    private readonly CharacterLook _look;
    private readonly Action<int> _onWaypoint;
    private readonly Action _onStep;
    private readonly Action _onComplete;
    private readonly Action _arrived;
    private readonly Collider2D? _body;
    private bool _waitingForSweep;
    // Sideways distance the line has led against the facing since it last turned.
    private float _against;

    /// <param name="body">The character's collider, whose contacts the walk must not outrun.</param>
    /// <param name="arrived">Called once the walk has reached the end of the line.</param>
    public CharacterWalk(CharacterController character, CharacterLook look, Collider2D? body, Action arrived)
    {
        _character = character;
        _look = look;
        _body = body;
        _arrived = arrived;
        _onWaypoint = OnWayPointChange;
        _onStep = () => _character.Rotate(Velocity);
        _onComplete = Complete;
    }

    /// <summary>Length of the stroke divided by the walk time.</summary>
    public float Velocity { get; private set; }

    /// <summary>True once the walk reached its end.</summary>
    public bool Arrived { get; private set; }

    /// <summary>Sets off along the stroke; a pet spins instead of playing the run animation.</summary>
    public void Start(bool pet)
    {
        var points = _character.fingerPositions;
        float length = 0f;
        for (int i = 1; i < points.Count; i++)
        {
            var a = points[i - 1];
            var b = points[i];
            length += new Vector2(b.X - a.X, b.Y - a.Y).Length();
        }
        Velocity = length / Seconds;
        _against = 0f;
        if (!pet) _character.skeletonAnimation.AnimationState.SetAnimation(0, _character.runAnimName, true);
        // Stopped by its target, never through a kept reference, so its object can serve the next walk.
        var walk = _character.Transform.PathTo(points, Seconds)
            .SetRecyclable()
            .SetEase(Ease.Linear)
            .OnWaypointChange(_onWaypoint)
            .OnComplete(_onComplete);
        if (pet) walk.OnUpdate(_onStep);
    }

    /// <summary>
    /// At waypoint <paramref name="index"/>, faces the way of the stretch that starts there once
    /// the line has led that way for <see cref="TurnDistance"/>: the wobble of a hand-drawn line,
    /// a few hundredths either side, would otherwise flip the walker at every point.
    /// </summary>
    public void OnWayPointChange(int index)
    {
        var points = _character.fingerPositions;
        if (index >= points.Count - 1) return;
        float dx = points[index + 1].X - points[index].X;
        if (dx == 0f) return;
        int way = dx > 0f ? 1 : -1;
        // The facing is the sign of the horizontal scale: +1 facing the way a step to the right leads.
        int heading = _character.Transform.LocalScale.X * _character.scaleX >= 0f ? 1 : -1;
        if (way == heading)
        {
            _against = 0f;
            return;
        }
        _against += MathF.Abs(dx);
        if (_against < TurnDistance) return;
        _against = 0f;
        _look.FaceStep(dx);
    }

    /// <summary>Stops where it is (and a walk waiting to arrive never does).</summary>
    public void Stop()
    {
        _waitingForSweep = false;
        _character.Runtime.Tweens.Kill(_character.Transform);
    }

    /// <summary>Each frame after the physics steps: a walk that was waiting for its last move to be swept arrives now.</summary>
    public void Update()
    {
        if (!_waitingForSweep || !Swept()) return;
        _waitingForSweep = false;
        Arrive();
    }

    private void Complete()
    {
        if (Swept()) Arrive();
        else _waitingForSweep = true;
    }

    // The physics has looked for contacts along the walk up to within the body's reach of where it stands.
    private bool Swept() =>
        _body == null || Vector2.DistanceSquared(_body.StepPosition, _character.Transform.Position2D) <= _body.Reach * _body.Reach;

    private void Arrive()
    {
        Arrived = true;
        _arrived();
    }
}
