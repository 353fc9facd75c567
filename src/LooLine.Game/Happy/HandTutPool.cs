using LooLine.Game.Happy;

namespace LooLine.Game.Qelt;

/// <summary>The tutorial hands.</summary>
public sealed class HandTutPool : Pool<HandTut>
{
}
