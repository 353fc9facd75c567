namespace LooLine.Engine.Audio;

/// <summary>One clip sounding from a position; a source has a main voice and any number of one-shots.</summary>
internal struct Voice(AudioClip clip, float gain)
{
    public readonly AudioClip Clip = clip;
    public readonly float Gain = gain;
    public int Position;

    /// <summary>Moves the voice on by <paramref name="frames"/> without sound. False once it ended.</summary>
    public bool Skip(int frames, bool loop)
    {
        int length = Clip.SampleCount;
        long end = (long)Position + frames;
        if (end < length)
        {
            Position = (int)end;
            return true;
        }
        if (!loop || length == 0) return false;
        Position = (int)(end % length);
        return true;
    }

    /// <summary>Adds the next <c>mix.Length</c> samples times <paramref name="gain"/> into <paramref name="mix"/>. False once it ended.</summary>
    public bool Render(Span<float> mix, float gain, bool loop)
    {
        int length = Clip.SampleCount;
        if (length == 0) return false;
        int done = 0;
        while (done < mix.Length)
        {
            int chunk = Math.Min(mix.Length - done, length - Position);
            Clip.Mix(Position, mix.Slice(done, chunk), gain);
            done += chunk;
            Position += chunk;
            if (Position < length) continue;
            if (!loop) return false;
            Position = 0;
        }
        return true;
    }
}
