using LooLine.Engine.Runtime;

namespace LooLine.Engine.Tests.Tweening;

/// <summary>Steps a runtime at 60 frames a second.</summary>
internal static class Stepping
{
    public const float Frame = 1f / 60f;

    public static void Frames(this GameRuntime rt, int n)
    {
        for (int i = 0; i < n; i++) rt.Step(Frame);
    }
}
