namespace LooLine.Engine.Tweening;

/// <summary>The ease formulas: progress 0..1 in, eased progress out (back eases overshoot).</summary>
public static class EaseFunctions
{
    // The usual back overshoot: about 10% past the end.
    private const float Overshoot = 1.70158f;

    /// <summary>The eased progress of <paramref name="t"/> (0..1) by <paramref name="ease"/>; linear for any other value.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        switch (ease)
        {
            case Ease.OutBack:
            {
                float u = t - 1f;
                return 1f + ((Overshoot + 1f) * u * u * u) + (Overshoot * u * u);
            }
            case Ease.InBack:
                return ((Overshoot + 1f) * t * t * t) - (Overshoot * t * t);
            case Ease.OutQuad:
                return 1f - ((1f - t) * (1f - t));
            case Ease.InQuad:
                return t * t;
            case Ease.InQuart:
                return t * t * t * t;
            case Ease.InOutCubic:
            {
                if (t < 0.5f) return 4f * t * t * t;
                float u = (-2f * t) + 2f;
                return 1f - (u * u * u / 2f);
            }
            default:
                return t;
        }
    }
}
