using LooLine.Engine.Animation;

namespace LooLine.Game.Content.Art;

/// <summary>
/// Smooth looping keys for the puppets: a sine sampled into linear keys, first and last key
/// equal so a looping animation has no seam.
/// </summary>
internal static class Motion
{
    private const int KeysPerLoop = 8;

    /// <summary>Rotation swinging by ±<paramref name="degrees"/> about <paramref name="offset"/> once per <paramref name="period"/>; <paramref name="phase"/> in turns.</summary>
    public static BoneRotateTimeline Swing(this BoneRotateTimeline timeline, float period, float degrees, float phase = 0f, float offset = 0f)
    {
        for (int i = 0; i <= KeysPerLoop; i++)
        {
            float t = period * i / KeysPerLoop;
            timeline.Key(t, offset + degrees * Wave(i, phase));
        }
        return timeline;
    }

    /// <summary>An offset moving by (<paramref name="x"/>, <paramref name="y"/>) times the wave, <paramref name="cycles"/> times per <paramref name="period"/>.</summary>
    public static BoneVectorTimeline Bob(this BoneVectorTimeline timeline, float period, float x, float y, int cycles = 1, float phase = 0f, bool bounce = false)
    {
        int keys = KeysPerLoop * cycles;
        for (int i = 0; i <= keys; i++)
        {
            float t = period * i / keys;
            float w = Wave(i % KeysPerLoop, phase);
            if (bounce) w = MathF.Abs(w);
            timeline.Key(t, x * w, y * w);
        }
        return timeline;
    }

    /// <summary>A scale breathing by ±<paramref name="amount"/> (x and y in opposition: squash and stretch).</summary>
    public static BoneVectorTimeline Squash(this BoneVectorTimeline timeline, float period, float amount, int cycles = 1)
    {
        int keys = KeysPerLoop * cycles;
        for (int i = 0; i <= keys; i++)
        {
            float w = Wave(i % KeysPerLoop, 0f);
            timeline.Key(period * i / keys, 1f - amount * w, 1f + amount * w);
        }
        return timeline;
    }

    private static float Wave(int key, float phase) => MathF.Sin(MathF.Tau * (key / (float)KeysPerLoop + phase));
}
