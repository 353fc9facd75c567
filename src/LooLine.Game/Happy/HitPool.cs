using LooLine.Game.Draw;
using LooLine.Game.Happy;

namespace LooLine.Game.Qelt;

/// <summary>One-shot skeletal effects kept for puzzles.</summary>
public sealed class HitPool : Pool<EffectSkeleton>
{
}
