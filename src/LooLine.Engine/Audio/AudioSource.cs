using LooLine.Engine.Scene;

namespace LooLine.Engine.Audio;

/// <summary>
/// Plays clips into the runtime's mixer: one main clip (looping or not) and any number of
/// overlapping one-shots. It sounds only while enabled and active; switching it off stops it,
/// and play calls on a source that is off do nothing.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<Voice> _oneShots = new();
    private AudioMixer? _mixer;
    private AudioClip? _clip;
    private Voice _main;
    private bool _playing;
    private float _volume = 1f;

    /// <summary>The main clip; changing it stops the main clip.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (_clip == value) return;
            _clip = value;
            _playing = false;
            _main = default;
        }
    }

    /// <summary>Volume of everything this source plays, 0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether the main clip starts over when it ends.</summary>
    public bool Loop { get; set; }

    /// <summary>True while the main clip or a one-shot sounds and the source is not paused.</summary>
    public bool IsPlaying => !IsPaused && (_playing || _oneShots.Count > 0);

    /// <summary>True between <see cref="Pause"/> and <see cref="UnPause"/>.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Position in the main clip, in seconds.</summary>
    public float Time
    {
        get => _clip == null ? 0f : (float)_main.Position / AudioMixer.SampleRate;
        set
        {
            if (_clip == null) return;
            _main.Position = Math.Clamp((int)(value * AudioMixer.SampleRate), 0, Math.Max(0, _clip.SampleCount - 1));
        }
    }

    /// <summary>Plays the main clip from its start.</summary>
    public void Play()
    {
        if (_clip == null || _mixer == null) return;
        _main = new Voice(_clip, 1f);
        _playing = true;
        IsPaused = false;
        NoteStarted(_clip);
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever sounds, at <paramref name="volumeScale"/> times the volume.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (clip == null || _mixer == null) return;
        _oneShots.Add(new Voice(clip, float.IsNaN(volumeScale) ? 0f : Math.Max(0f, volumeScale)));
        NoteStarted(clip);
    }

    /// <summary>Holds everything where it is.</summary>
    public void Pause() => IsPaused = true;

    /// <summary>Carries on from where <see cref="Pause"/> held it.</summary>
    public void UnPause() => IsPaused = false;

    /// <summary>Silences the main clip and every one-shot; the next play starts over.</summary>
    public void Stop()
    {
        _playing = false;
        _main.Position = 0;
        _oneShots.Clear();
        IsPaused = false;
    }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        _mixer = Runtime.Audio;
        _mixer.Add(this);
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        Stop();
        _mixer?.Remove(this);
        _mixer = null;
    }

    /// <summary>Moves every voice on by <paramref name="frames"/> without sound.</summary>
    internal void Skip(int frames)
    {
        if (IsPaused) return;
        if (_playing) _playing = _main.Skip(frames, Loop);
        for (int i = _oneShots.Count - 1; i >= 0; i--)
        {
            var v = _oneShots[i];
            if (v.Skip(frames, false)) _oneShots[i] = v;
            else _oneShots.RemoveAt(i);
        }
    }

    /// <summary>Adds the next <c>mix.Length</c> frames of every voice into <paramref name="mix"/>.</summary>
    internal void Render(Span<float> mix)
    {
        if (IsPaused) return;
        if (_playing) _playing = _main.Render(mix, _volume, Loop);
        for (int i = _oneShots.Count - 1; i >= 0; i--)
        {
            var v = _oneShots[i];
            if (v.Render(mix, _volume * v.Gain, false)) _oneShots[i] = v;
            else _oneShots.RemoveAt(i);
        }
    }

    private void NoteStarted(AudioClip clip) => _mixer!.NoteStarted(clip, Runtime.Time.UnscaledTime);
}
