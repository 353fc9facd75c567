using System.Numerics;
using LooLine.Engine.Events;
using LooLine.Engine.Physics2D;
using LooLine.Engine.Pooling;
using LooLine.Engine.Runtime;
using LooLine.Engine.Scene;
using LooLine.Game.Content.Art;
using LooLine.Game.Core;
using LooLine.Game.Feedback;
using LooLine.Game.Qelt;
using LooLine.Game.Sound;

namespace LooLine.Game.Draw;

/// <summary>
/// What a character's contacts mean: running into the other character or a trap stops it out of
/// sight and loses the level (once), a gold toilet is picked up. Each leaves its effect behind.
/// A fast walker may be found touching part-way along its last move; it is put back where it
/// touched, so it stops, and its effect bursts, there and not further along its line.
/// </summary>
internal sealed class CharacterContacts
{
    private readonly CharacterController _character;
    private readonly CharacterLook _look;
    private readonly CharacterWalk _walk;
    private readonly GameManager _game;
    private readonly EventBus _events;
    private readonly ObjectPool _pool;
    private readonly SoundManager? _sound;
    private readonly GameRandom _random;
    private readonly GamePlay? _puzzle;

    public CharacterContacts(CharacterController character, CharacterLook look, CharacterWalk walk, GameManager game, EventBus events, ObjectPool pool, SoundManager? sound, GameRandom random, GamePlay? puzzle)
    {
        _sound = sound;
        _random = random;
        _puzzle = puzzle;
        _character = character;
        _look = look;
        _walk = walk;
        _game = game;
        _events = events;
        _pool = pool;
    }

    /// <summary>A trigger contact of the character's collider <paramref name="own"/> with <paramref name="other"/>; tags other than these mean nothing.</summary>
    public void Touch(Collider2D own, Collider2D other)
    {
        var obj = other.SceneObject;
        bool player = obj.CompareTag(GameLayers.PlayerTag);
        if (player || obj.CompareTag(GameLayers.TrapTag)) Hit(own, other, player);
        else if (obj.CompareTag(GameLayers.ToiletGoldTag)) PickUpGold(obj);
    }

    private void Hit(Collider2D own, Collider2D other, bool player)
    {
        _look.Hide();
        _walk.Stop();
        var transform = _character.Transform;
        var at = new Vector3(own.ContactPosition, transform.Position.Z);
        transform.Position = at;
        // The level is lost already: one loss, one effect.
        if (_character.endgame) return;
        if (_puzzle != null)
        {
            _character.endgame = true;
            _puzzle.Lose();
        }
        else
        {
            _events.EmitEventData(GameEvents.EndGame, false, 0f);
        }
        var where = player ? (at + new Vector3(other.ContactPosition, at.Z)) * 0.5f : at;
        if (player)
        {
            _sound?.PlaySound(GameSounds.Combat);
            _game.InstantiatePrefab(Effects.Fighting, where);
        }
        else
        {
            _sound?.PlaySound(GameSounds.Pick(_random, GameSounds.Hit));
            _game.InstantiatePrefab(Effects.Trap, where);
        }
        HitMark.Show(_character.Runtime, where);
    }

    private void PickUpGold(SceneObject gold)
    {
        _game.toiletGold++;
        _sound?.PlaySound(GameSounds.Coin);
        _game.InstantiatePrefab(Effects.ToiletGold, gold.Transform.Position);
        _pool.Recycle(gold);
    }
}
