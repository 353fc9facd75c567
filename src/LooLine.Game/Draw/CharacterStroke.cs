using System.Numerics;
using LooLine.Engine.Events;
using LooLine.Engine.Input;
using LooLine.Engine.Physics2D;
using LooLine.Engine.Runtime;
using LooLine.Game.Core;
using LooLine.Game.Feedback;
using LooLine.Game.Happy;
using LooLine.Game.Qelt;
using LooLine.Game.Sound;
using LooLine.Game.UI;

namespace LooLine.Game.Draw;

/// <summary>
/// The line the player draws from a character: started by a press on it, grown point by point
/// as the finger moves on (never through an obstacle), kept on release only when it ends on a
/// goal that takes the character. The brush effect follows the finger meanwhile, and the
/// drawing loop sounds on the medium channel while the finger moves the line on, not while it
/// rests or is behind a wall.
/// </summary>
internal sealed class CharacterStroke
{
    /// <summary>The finger must move further than this from the last point to add one.</summary>
    public const float PointSpacing = 0.1f;

    /// <summary>How far around the pointer a press finds a character.</summary>
    public const float PickRadius = 1f;

    /// <summary>How far right of the line's end the goal probe reaches.</summary>
    public const float GoalProbe = 0.01f;

    /// <summary>A finger that moved less than this since the last frame is held still.</summary>
    public const float StillDistance = 0.005f;

    private readonly CharacterController _character;
    private readonly GameManager _game;
    private readonly PhysicsWorld2D _physics;
    private readonly EventBus _events;
    private readonly UIManager _ui;
    private readonly SoundManager? _sound;
    private readonly GameRandom _random;
    private readonly GamePlay? _puzzle;
    private Vector3 _lastPointer;

    /// <param name="puzzle">The happy-mode puzzle controller when the character is a walker of one; its line must end on the right item.</param>
    public CharacterStroke(CharacterController character, GameManager game, PhysicsWorld2D physics, EventBus events, UIManager ui, SoundManager? sound, GameRandom random, GamePlay? puzzle)
    {
        _sound = sound;
        _random = random;
        _puzzle = puzzle;
        _character = character;
        _game = game;
        _physics = physics;
        _events = events;
        _ui = ui;
    }

    /// <summary>One frame of the pointer at world point <paramref name="p"/>; a pointer over the interface neither starts nor grows a line.</summary>
    public void Follow(InputState input, Vector3 p)
    {
        bool overUi = (input.PointerPressed || input.PointerHeld) && _ui.IsPoiterUI();
        if (input.PointerPressed && !overUi) TryBegin(p);
        if (input.PointerHeld)
        {
            if (_character.isValid && !overUi) Extend(p);
        }
        else if (input.PointerReleased && _character.isValid)
        {
            Finish();
        }
    }

    private void TryBegin(Vector3 p)
    {
        var c = _character;
        var hit = _physics.OverlapCircle(new Vector2(p.X, p.Y), PickRadius, _game.layerCharacter);
        var touched = hit?.SceneObject.GetComponent<CharacterController>();
        if (touched == null || touched.findedToilet || touched.ID != c.ID) return;
        _lastPointer = p;
        p = StartPoint(p);

        c.brushPS = _game.GetBrushPS();
        if (c.brushPS != null)
        {
            // Off and on again at the finger, so the trail starts afresh there.
            c.brushPS.SceneObject.SetActive(false);
            c.brushPS.Transform.Position = p;
            c.brushPS.SceneObject.SetActive(true);
        }
        _events.EmitEvent(GameEvents.StartDraw);
        c.fingerPositions.Clear();
        c.lineRenderer.Transform.Position = Vector3.Zero;
        c.fingerPositions.Add(p);
        c.lineRenderer.PositionCount = 1;
        c.lineRenderer.SetPosition(0, p);
        c.isValid = true;
        c.lineRenderer.Enabled = true;
        _sound?.PlaySoundMedium(GameSounds.Pick(_random, GameSounds.Drawing), true, 1f);
        _game.UserStartPlay();
    }

    // The line starts under the finger, unless a wall or rock stands between it and the character
    // (the press reaches past their body): then at the character, so no line begins inside a wall
    // or on its far side.
    private Vector3 StartPoint(Vector3 p)
    {
        var at = _character.Transform.Position;
        var delta = new Vector2(p.X - at.X, p.Y - at.Y);
        float d = delta.Length();
        if (d <= 0f || !_physics.Raycast(new Vector2(at.X, at.Y), delta / d, d, _game.layerBlockLine)) return p;
        return new Vector3(at.X, at.Y, 0f);
    }

    private void Extend(Vector3 p)
    {
        var c = _character;
        var last = c.fingerPositions[^1];
        var delta = new Vector2(p.X - last.X, p.Y - last.Y);
        float d = delta.Length();
        bool still = Vector3.Distance(p, _lastPointer) < StillDistance;
        _lastPointer = p;
        if (d <= PointSpacing)
        {
            // Silent while the finger rests; a finger still moving towards its next point keeps the sound going,
            // or a slow stroke would sound in chops, a frame on and two off.
            if (still) _sound?.PauseSoundMedium();
            return;
        }
        var blocked = c.invalidLineRenderer;
        if (_physics.Raycast(new Vector2(last.X, last.Y), delta / d, d, _game.layerBlockLine))
        {
            _sound?.PauseSoundMedium();
            blocked.PositionCount = 2;
            blocked.SetPosition(0, last);
            blocked.SetPosition(1, p);
            blocked.Enabled = true;
            return;
        }
        blocked.Enabled = false;
        _sound?.ResumeSoundMedium();
        c.fingerPositions.Add(p);
        int n = c.lineRenderer.PositionCount;
        c.lineRenderer.PositionCount = n + 1;
        c.lineRenderer.SetPosition(n, p);
        if (c.brushPS != null) c.brushPS.Transform.Position = p;
    }

    private void Finish()
    {
        var c = _character;
        _sound?.StopSoundMedium();
        // The segment to where the finger let go goes whatever the outcome: a kept line ends at its last accepted point.
        c.invalidLineRenderer.Enabled = false;
        // Judged on the last accepted point, not where the finger let go.
        var end = c.lineRenderer.GetPosition(c.lineRenderer.PositionCount - 1);
        var hit = _physics.Raycast(new Vector2(end.X, end.Y), Vector2.UnitX, GoalProbe, _game.layerToilet);
        if (hit)
        {
            c.myToilet = hit.Collider!.SceneObject.GetComponent<Toilet>();
            if (_puzzle != null)
            {
                if (TakeItem(c.myToilet as ItemTarget)) return;
            }
            else if (c.myToilet != null && c.myToilet.Match(c.eTypeCharacter))
            {
                c.findedToilet = true;
                _events.EmitEvent(GameEvents.EndDraw);
                StopBrush();
                c.isValid = false;
                return;
            }
        }
        c.lineRenderer.PositionCount = 1;
        c.lineRenderer.Enabled = false;
        StopBrush();
        c.isValid = false;
        RefusedStrokeSign.Show(_character.Runtime, end);
    }

    // Only the item the puzzle gives this walker is taken; any other is refused like empty floor.
    private bool TakeItem(ItemTarget? item)
    {
        var c = _character;
        if (item == null || c is not Needer needer || _puzzle!.playingLevel?.CanTake(needer, item) != true) return false;
        needer.PickItem(item);
        c.findedToilet = true;
        _puzzle.CheckAndGo();
        StopBrush();
        c.isValid = false;
        return true;
    }

    private void StopBrush() => _character.brushPS?.GetComponent<AutoDisable>()?.Disable();
}
