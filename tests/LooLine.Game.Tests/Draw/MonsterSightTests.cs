/*
 * Checks that a monster ringed by walls still wakes and targets a character within its radius,
 * however many other colliders its search meets first.
 */
using System.Numerics;
using LooLine.Game.Content.Levels;
using LooLine.Game.Draw;
using static LooLine.Game.Tests.Draw.Levels;

namespace LooLine.Game.Tests.Draw;

public sealed class MonsterSightTests
{
    [Fact]
    public void Eight_walls_around_a_monster_do_not_hide_a_character_in_its_radius()
    {
        using var d = new PlayDriver();
        var at = new Vector2(0, -2);
        // Walls are built before characters, so each of them is found before the boy.
        var walls = Enumerable.Range(0, 8)
            .Select(i => new BoxDef(at + 1.5f * Direction(i * 45f), new Vector2(0.4f, 0.4f), 0f))
            .ToArray();
        // The boy is about 2.6 units away, inside the radius of 3 but beyond the walls at 1.5. At
        // about 16 degrees he is seen through the gap between the walls at 0 and 45.
        var boyAt = at + new Vector2(2.5f, 0.7f);
        var def = Make(new[] { Boy(boyAt) }, new[] { Goal(eTypeToilet.Male, BoyGoal) }, walls,
            monsters: new[] { new MonsterDef(eTypeMonster.Blue, at, 3f) });

        var level = d.Load(def);
        var monster = level.SceneObject.GetComponentInChildren<Monster>()!;
        Assert.True(monster.activation);
        Assert.Same(level.characterControllers[0].Transform, monster.target);
    }

    private static Vector2 Direction(float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(r), MathF.Sin(r));
    }
}
