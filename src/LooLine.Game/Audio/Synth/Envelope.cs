namespace LooLine.Game.Audio.Synth;

/// <summary>
/// Attack, decay to a sustain level held until the note lets go, then release, all in seconds.
/// The release starts from wherever the level stood, so a short note never jumps.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    // Reciprocals, so a tune playing many notes divides nothing per sample.
    private readonly float _perAttack = Attack > 0f ? 1f / Attack : 0f;
    private readonly float _perDecay = Decay > 0f ? 1f / Decay : 0f;
    private readonly float _perRelease = Release > 0f ? 1f / Release : 0f;

    /// <summary>Level (0 to 1) <paramref name="t"/> seconds into a note held for <paramref name="hold"/> seconds.</summary>
    public float At(float t, float hold)
    {
        if (t < 0f) return 0f;
        if (t < hold) return Held(t);
        if (Release <= 0f) return 0f;
        float r = (t - hold) * _perRelease;
        return r >= 1f ? 0f : Held(hold) * (1f - r) * (1f - r);
    }

    /// <summary>Seconds the note sounds: held, then released.</summary>
    public float Span(float hold) => hold + Release;

    private float Held(float t)
    {
        if (t < Attack) return t * _perAttack;
        float d = t - Attack;
        if (d < Decay) return 1f - (1f - Sustain) * (d * _perDecay);
        return Sustain;
    }
}
