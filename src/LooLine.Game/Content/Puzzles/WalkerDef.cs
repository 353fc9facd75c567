using System.Numerics;
using LooLine.Game.Progress;

namespace LooLine.Game.Content.Puzzles;

/// <summary>A walker of a puzzle file: boy or girl, the catalogue skin it wears, what it needs and where it stands.</summary>
public sealed record WalkerDef(eTypeCharacter Sex, int Skin, Need Need, Vector2 Position);
