using System.Numerics;
using LooLine.Engine.Animation;
using LooLine.Game.Content.Art;
using LooLine.Game.Core;
using LooLine.Game.Progress;

namespace LooLine.Game.Draw;

/// <summary>
/// What a character's face and pose say through a level: it watches its goal while it waits,
/// the end of its line while that is drawn, looks where it goes on the way, breathes out on arrival,
/// and when someone else is hit it jumps with a start, looks at where it happened, then hangs
/// its head. Moods swap shared attachments only when they change; the look moves two bones a
/// frame, so nothing is made per frame. A rig without a face (the pets') is left alone.
/// </summary>
internal sealed class CharacterFace
{
    // How far the features slide across the head, and the pupils inside the eyes, at full turn.
    private const float TurnX = 0.035f, TurnY = 0.022f, PupilX = 0.02f, PupilY = 0.017f;
    // How quickly the look follows its target, per second.
    private const float Follow = 14f;
    private static readonly Vector2 Ahead = Vector2.Normalize(new Vector2(1f, -0.2f));
    private static readonly Vector2 Down = Vector2.Normalize(new Vector2(0.35f, -1f));

    private readonly CharacterController _character;
    private readonly GameManager _game;
    private readonly SkeletonAnimation _body;
    private readonly Bone? _face;
    private readonly Bone? _gaze;
    private readonly List<Toilet> _goals = new(4);
    private Stage _stage;
    private float _lostFor;
    private Vector2 _hitAt;
    private bool _sawHit;
    private Vector2 _look;
    private Vector2 _heading = Ahead;
    private Vector2 _lastPosition;

    public CharacterFace(CharacterController character, GameManager game)
    {
        _character = character;
        _game = game;
        _body = character.skeletonAnimation;
        var skeleton = _body.Skeleton;
        // The pet rig has a face bone of its own but no features to swap: no gaze, no face.
        _gaze = skeleton.FindBone(CharacterFaces.GazeBone);
        _face = _gaze == null ? null : skeleton.FindBone(CharacterFaces.FaceBone);
        if (_face == null) return;
        _lastPosition = character.Transform.Position2D;
        var root = character.SceneObject.Parent ?? character.SceneObject;
        root.GetComponentsInChildren(_goals);
        Mood = Expression.Calm;
        CharacterFaces.Show(skeleton, Mood);
    }

    private enum Stage { Waiting, Walking, Arrived, Lost }

    /// <summary>The mood on the face now.</summary>
    public Expression Mood { get; private set; }

    /// <summary>Sets off along its line.</summary>
    public void Walk() => _stage = Stage.Walking;

    /// <summary>At the end of its line.</summary>
    public void Arrive()
    {
        _stage = Stage.Arrived;
        if (_face != null) _body.AnimationState.SetAnimation(0, CharacterPoses.Relief, true);
    }

    /// <summary>The level was lost; a character still in sight starts, then hangs its head.</summary>
    public void Lose()
    {
        if (_stage == Stage.Lost) return;
        _stage = Stage.Lost;
        _lostFor = 0f;
        _sawHit = FindHit(out _hitAt);
        if (_face != null && _body.SceneObject.ActiveSelf) _body.AnimationState.SetAnimation(0, CharacterPoses.Surprise, false);
    }

    /// <summary>Each frame: the mood for the moment and the look towards what the character watches.</summary>
    public void Update(float seconds)
    {
        if (_face == null || _gaze == null) return;
        if (_stage == Stage.Lost) _lostFor += seconds;
        var at = _character.Transform.Position2D;
        var moved = Own(at - _lastPosition);
        _lastPosition = at;
        if (moved.LengthSquared() > 1e-8f) _heading = Vector2.Normalize(moved);
        var mood = Choose(out var direction);
        if (mood != Mood)
        {
            Mood = mood;
            CharacterFaces.Show(_body.Skeleton, mood);
            // The start is over: the same track entry turns into the lost loop, so nothing new is made.
            if (mood == Expression.Lost && _body.SceneObject.ActiveSelf) _body.AnimationState.SetAnimation(0, CharacterPoses.Lost, true);
        }
        _look = Vector2.Lerp(_look, direction, 1f - MathF.Exp(-Follow * seconds));
        _face.X = _look.X * TurnX;
        _face.Y = _look.Y * TurnY;
        _gaze.X = _look.X * PupilX;
        _gaze.Y = _look.Y * PupilY;
    }

    private Expression Choose(out Vector2 direction)
    {
        switch (_stage)
        {
            case Stage.Lost when _lostFor < CharacterPoses.SurpriseSeconds:
                direction = _sawHit ? Towards(_hitAt) : Ahead;
                return Expression.Surprised;
            case Stage.Lost:
                direction = Down;
                return Expression.Lost;
            case Stage.Arrived:
                direction = Vector2.Zero;
                return Expression.Relieved;
            case Stage.Walking:
                direction = _heading;
                return Expression.Walking;
        }
        var points = _character.fingerPositions;
        if (_character.isValid && points.Count > 0)
        {
            var end = points[points.Count - 1];
            direction = Towards(new Vector2(end.X, end.Y));
            return Expression.Focused;
        }
        var goal = Goal();
        direction = goal != null ? Towards(goal.Transform.Position2D) : Vector2.Zero;
        return Expression.Calm;
    }

    // Its own goal once its line is accepted; before that the nearest free one that would take it.
    private Toilet? Goal()
    {
        if (_character.findedToilet && _character.myToilet != null) return _character.myToilet;
        var at = _character.Transform.Position2D;
        Toilet? best = null;
        float bestDistance = float.MaxValue;
        foreach (var goal in _goals)
        {
            if (goal.matched || !Takes(goal) || !goal.SceneObject.ActiveInHierarchy) continue;
            float d = Vector2.DistanceSquared(at, goal.Transform.Position2D);
            if (d < bestDistance) (best, bestDistance) = (goal, d);
        }
        return best;
    }

    private bool Takes(Toilet goal) => goal.eTypeToilet == eTypeToilet.Both || (int)goal.eTypeToilet == (int)_character.eTypeCharacter;

    // The unit direction to a world point in the puppet's own units: a puppet facing left sees the world mirrored.
    private Vector2 Towards(Vector2 point)
    {
        var d = Own(point - _character.Transform.Position2D);
        float length = d.Length();
        return length > 1e-4f ? d / length : Vector2.Zero;
    }

    private Vector2 Own(Vector2 world) => _character.Transform.LocalScale.X < 0f ? new Vector2(-world.X, world.Y) : world;

    // Where the walker that was hit stopped: the one out of sight that never arrived.
    private bool FindHit(out Vector2 at)
    {
        at = default;
        var level = _game.currentLevel;
        if (level == null) return false;
        foreach (var other in level.characterControllers)
        {
            if (other == _character || other.Arrived || other.skeletonAnimation.SceneObject.ActiveSelf) continue;
            at = other.Transform.Position2D;
            return true;
        }
        return false;
    }
}
