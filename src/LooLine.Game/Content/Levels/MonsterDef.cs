using System.Numerics;
using LooLine.Game.Draw;

namespace LooLine.Game.Content.Levels;

/// <summary>A monster of a level file.</summary>
public sealed record MonsterDef(eTypeMonster Kind, Vector2 Position, float Radius);
