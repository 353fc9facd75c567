using System.Numerics;
using LooLine.Game.Draw;

namespace LooLine.Game.Content.Levels;

/// <summary>A switch, its door, and where the door slides when opened (relative to its closed place).</summary>
public sealed record SwitchDoorDef(eTypeSwitch Color, Vector2 Switch, BoxDef Door, Vector2 OpenOffset);
