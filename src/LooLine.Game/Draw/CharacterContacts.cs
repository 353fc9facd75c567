using LooLine.Engine.Events;
using LooLine.Engine.Pooling;
using LooLine.Engine.Scene;
using LooLine.Game.Content.Art;
using LooLine.Game.Core;

namespace LooLine.Game.Draw;

/// <summary>
/// What a character's contacts mean: running into the other character or a trap stops it out of
/// sight and loses the level (once), a gold toilet is picked up. Each leaves its effect behind.
/// </summary>
internal sealed class CharacterContacts
{
    private readonly CharacterController _character;
    private readonly CharacterLook _look;
    private readonly CharacterWalk _walk;
    private readonly GameManager _game;
    private readonly EventBus _events;
    private readonly ObjectPool _pool;

    public CharacterContacts(CharacterController character, CharacterLook look, CharacterWalk walk, GameManager game, EventBus events, ObjectPool pool)
    {
        _character = character;
        _look = look;
        _walk = walk;
        _game = game;
        _events = events;
        _pool = pool;
    }

    /// <summary>A trigger contact with <paramref name="other"/>; tags other than these mean nothing.</summary>
    public void Touch(SceneObject other)
    {
        bool player = other.CompareTag(GameLayers.PlayerTag);
        if (player || other.CompareTag(GameLayers.TrapTag)) Hit(other, player);
        else if (other.CompareTag(GameLayers.ToiletGoldTag)) PickUpGold(other);
    }

    private void Hit(SceneObject other, bool player)
    {
        _look.Hide();
        _walk.Stop();
        // The level is lost already: one loss, one effect.
        if (_character.endgame) return;
        _events.EmitEventData(GameEvents.EndGame, false, 0f);
        var at = _character.Transform.Position;
        if (player) _game.InstantiatePrefab(Effects.Fighting, (at + other.Transform.Position) * 0.5f);
        else _game.InstantiatePrefab(Effects.Trap, at);
    }

    private void PickUpGold(SceneObject gold)
    {
        _game.toiletGold++;
        _game.InstantiatePrefab(Effects.ToiletGold, gold.Transform.Position);
        _pool.Recycle(gold);
    }
}
