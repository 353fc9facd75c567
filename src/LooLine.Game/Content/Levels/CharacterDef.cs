using System.Numerics;
using LooLine.Game.Progress;

namespace LooLine.Game.Content.Levels;

/// <summary>A character of a level file.</summary>
public sealed record CharacterDef(int Id, eTypeCharacter Sex, Vector2 Position);
