using System.Numerics;
using LooLine.Game.Draw;

namespace LooLine.Game.Content.Levels;

/// <summary>A goal of a level file.</summary>
public sealed record GoalDef(eTypeToilet Kind, Vector2 Position);
