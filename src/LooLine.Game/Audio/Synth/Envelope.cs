namespace LooLine.Game.Audio.Synth;

/// <summary>
/// Attack, decay to a sustain level held until the note lets go, then release, all in seconds.
/// The release starts from wherever the level stood, so a short note never jumps.
/// </summary>
public readonly struct Envelope
{
    // Reciprocals, so a tune playing many notes divides nothing per sample; set once, as the
    // times cannot change afterwards.
    private readonly float _perAttack;
    private readonly float _perDecay;
    private readonly float _perRelease;

    public Envelope(float attack, float decay, float sustain, float release)
    {
        Attack = attack;
        Decay = decay;
        Sustain = sustain;
        Release = release;
        _perAttack = attack > 0f ? 1f / attack : 0f;
        _perDecay = decay > 0f ? 1f / decay : 0f;
        _perRelease = release > 0f ? 1f / release : 0f;
    }

    /// <summary>Seconds to rise from silence to full level.</summary>
    public float Attack { get; }

    /// <summary>Seconds to fall from full level to the sustain level.</summary>
    public float Decay { get; }

    /// <summary>Level held, 0 to 1, until the note lets go.</summary>
    public float Sustain { get; }

    /// <summary>Seconds to fall to silence once the note lets go.</summary>
    public float Release { get; }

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
