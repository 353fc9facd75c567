using System.Collections;
using LooLine.Engine.Audio;
using LooLine.Engine.Routines;
using LooLine.Engine.Runtime;
using LooLine.Engine.Scene;
using LooLine.Game.Core;
using LooLine.Game.Progress;

namespace LooLine.Game.Sound;

/// <summary>
/// Everything the game sounds, on three channels: music (resting at half volume, faded in and
/// out over a second), effects (one-shots that overlap, the same clip at most once per tenth of a
/// second), and the medium channel, one long effect at a time that the level pauses, resumes
/// and stops. The player's music and sound switches gate what plays; "ChangeMusic" fades the
/// music out or back in. Effects come from the clip holder, tracks from the clip source by path.
/// </summary>
public class SoundManager : Component
{
    /// <summary>Minimum seconds between two starts of the same effect clip.</summary>
    public const float MIN_INTERVAL = 0.1f;

    /// <summary>The music channel's volume between fades.</summary>
    public const float MusicVolume = 0.5f;

    private readonly Action _onChangeMusic;
    private UserConfig _profile = null!;
    private IClipSource? _source;
    private bool _waitingForTrack;

    // When each clip last started on the effects channel, by the game clock.
    private readonly Dictionary<AudioClip, float> _startTimes = new(ReferenceEqualityComparer.Instance);

    /// <summary>The music channel.</summary>
    public AudioSource bgMusic = null!;

    /// <summary>The effects channel.</summary>
    public AudioSource sound = null!;

    /// <summary>The medium channel: one looping effect at a time.</summary>
    public AudioSource sound_medium = null!;

    /// <summary>Name of the current music track, or none before the first.</summary>
    public string? bgMusicName;


    /// <summary>A music fade-in is running.</summary>
    public bool fadeInning;

    /// <summary>A music fade-out is running.</summary>
    public bool fadeOuting;

    /// <summary>Length of a music fade in seconds.</summary>
    public float fadeInOutTimeMax = 1f;

    /// <summary>Seconds elapsed in the running fade.</summary>
    public float fadeInOutTime;

    /// <summary>The running ordered-music sequence, or none.</summary>
    public Routine? orderBgm;

    /// <summary>The effect clips.</summary>
    public AudioClipsHolder? audioClipHolder;

    /// <summary>The listener is made once, so it can be taken off again.</summary>
    public SoundManager() => _onChangeMusic = ChangeMusic;

    /// <summary>The single manager, or none before <see cref="InitInstance"/>.</summary>
    public static SoundManager? instance
    {
        get
        {
            var registered = GameRuntime.CurrentOrNull?.Globals.Get<SoundManager>();
            return registered is { IsAlive: true } ? registered : null;
        }
    }

    /// <summary>Creates the manager below <paramref name="parent"/> the first time; later calls do nothing.</summary>
    public static void InitInstance(Transform? parent)
    {
        // A game put together without its content (a test of the profile) plays silent.
        if (instance != null || !GameRuntime.Current.Assets.Exists(SoundTemplates.Manager)) return;
        var obj = GameManager.Instance.InstantiatePrefab(SoundTemplates.Manager);
        var manager = obj?.GetComponent<SoundManager>();
        if (manager == null) return;
        var runtime = GameRuntime.Current;
        runtime.Globals.Set(manager);
        // Without a parent it stays as long as the game does, as the game manager does.
        if (parent != null) obj!.Transform.SetParent(parent, false);
        else runtime.Scenes.DontDestroyOnLoad(obj!);
    }

    /// <inheritdoc />
    protected override void OnCreated()
    {
        _profile = UserConfig.Instance;
        _source = Runtime.Globals.Get<IClipSource>();
    }

    /// <inheritdoc />
    protected override void OnStarted()
    {
        Runtime.Events.StartListening(GameEvents.ChangeMusic, _onChangeMusic, this);
        var holder = GameManager.Instance.InstantiatePrefab(SoundTemplates.Holder);
        if (holder == null) return;
        holder.Transform.SetParent(Transform, false);
        audioClipHolder = holder.GetComponent<AudioClipsHolder>();
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        Runtime.Events.StopListening(GameEvents.ChangeMusic, _onChangeMusic);
        Runtime.Globals.Remove(this);
    }

    /// <summary>Plays music track <paramref name="name"/>; the same track already playing only takes the loop flag.</summary>
    public void PlayBGMusic(string name, bool loop = true, bool overrideMode = true)
    {
        if (overrideMode) StopOrderedBgm();
        bool mustStart;
        if (name != bgMusicName)
        {
            bgMusic.Clip = LoadTrack(name);
            mustStart = true;
        }
        else
        {
            mustStart = !bgMusic.IsPlaying;
        }
        if (fadeOuting)
        {
            fadeOuting = false;
            fadeInOutTime = 0f;
            mustStart = true;
        }
        bgMusicName = name;
        bgMusic.Loop = loop;
        if (mustStart && _profile.music) StartFadeIn();
    }

    /// <summary>Fades the playing music out.</summary>
    public void StopBGMusic()
    {
        if (fadeOuting || !bgMusic.IsPlaying) return;
        fadeOuting = true;
        fadeInOutTime = 0f;
        bgMusic.Volume = MusicVolume;
    }

    /// <summary>Fades the last track back in.</summary>
    public void ResumeBGMusic()
    {
        fadeOuting = false;
        if (bgMusicName == null) return;
        fadeInning = true;
        PlayBGMusic(bgMusicName, bgMusic.Loop, true);
    }

    /// <summary>Sets the music channel's volume.</summary>
    public void SetBGVol(float vol)
    {
        if (bgMusic != null) bgMusic.Volume = vol;
    }

    /// <summary>The music channel's volume; 0 without one.</summary>
    public float GetBGVol() => bgMusic != null ? bgMusic.Volume : 0f;

    /// <summary>Plays <paramref name="music"/> in order, each once, the last one looping.</summary>
    public void PlayOrderedBgm(IReadOnlyList<string> music)
    {
        ArgumentNullException.ThrowIfNull(music);
        StopOrderedBgm();
        orderBgm = StartRoutine(OrderedBgm(music));
    }

    /// <summary>The effect clip named <paramref name="name"/>, or none.</summary>
    public AudioClip? GetCatchedAudioClip(string name) => audioClipHolder?.TryGetAudioClip(name);

    /// <summary>
    /// Plays effect <paramref name="name"/>: after <paramref name="delay"/> real seconds when above 0,
    /// looping as the channel's clip, or as a one-shot at <paramref name="volumeScale"/>. Not again
    /// within <see cref="MIN_INTERVAL"/> of the same clip's last start.
    /// </summary>
    public void PlaySound(string name, bool loop = false, float delay = 0f, float volumeScale = 1f)
    {
        var clip = GetCatchedAudioClip(name);
        if (clip == null || !_profile.sound) return;
        sound.Loop = loop;
        if (delay > 0f) StartRoutineWithoutHandle(Delayed(clip, delay, volumeScale));
        else PlayThrottled(clip, loop, volumeScale);
    }

    /// <summary>Plays <paramref name="name"/> on the medium channel: looping, it replaces what the channel played.</summary>
    public void PlaySoundMedium(string name, bool loop = false, float volumeScale = 1f)
    {
        var clip = GetCatchedAudioClip(name);
        if (clip == null || !_profile.sound) return;
        sound_medium.Loop = loop;
        if (!loop)
        {
            sound_medium.PlayOneShot(clip, volumeScale);
            return;
        }
        sound_medium.Volume = volumeScale;
        sound_medium.Clip = clip;
        sound_medium.Play();
    }

    /// <summary>Holds the medium channel where it is.</summary>
    public void PauseSoundMedium() => sound_medium.Pause();

    /// <summary>Carries the medium channel on from where it was held.</summary>
    public void ResumeSoundMedium() => sound_medium.UnPause();

    /// <summary>Silences the medium channel and empties it.</summary>
    public void StopSoundMedium()
    {
        sound_medium.Loop = false;
        sound_medium.Clip = null;
        sound_medium.Stop();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_waitingForTrack) TakeArrivedTrack();
        float dt = Runtime.Time.DeltaTime;
        if (fadeOuting)
        {
            fadeInning = false;
            fadeInOutTime += dt;
            if (fadeInOutTime < fadeInOutTimeMax)
            {
                bgMusic.Volume = MusicVolume - fadeInOutTime / fadeInOutTimeMax;
            }
            else
            {
                bgMusic.Volume = 0f;
                bgMusic.Stop();
                fadeOuting = false;
            }
        }
        if (fadeInning)
        {
            fadeInOutTime += dt;
            if (fadeInOutTime < fadeInOutTimeMax)
            {
                bgMusic.Volume = MusicVolume * fadeInOutTime / fadeInOutTimeMax;
            }
            else
            {
                bgMusic.Volume = MusicVolume;
                fadeInning = false;
            }
        }
    }

    private void ChangeMusic()
    {
        if (Runtime.Events.GetBool(GameEvents.ChangeMusic)) ResumeBGMusic();
        else StopBGMusic();
    }

    private void StartFadeIn()
    {
        bgMusic.Volume = 0f;
        bgMusic.Play();
        fadeInning = true;
        fadeInOutTime = 0f;
    }

    // Tracks are made off the game thread: one asked for before they are ready plays once it is.
    private AudioClip? LoadTrack(string name)
    {
        var clip = _source?.Find(GameSounds.MusicFolder + name);
        _waitingForTrack = clip == null && _source is { IsReady: false };
        return clip;
    }

    private void TakeArrivedTrack()
    {
        if (_source is not { IsReady: true } || bgMusicName == null) return;
        _waitingForTrack = false;
        bgMusic.Clip = _source.Find(GameSounds.MusicFolder + bgMusicName);
        if (_profile.music && !fadeOuting) StartFadeIn();
    }

    private void PlayThrottled(AudioClip clip, bool loop, float volumeScale)
    {
        float now = Runtime.Time.Time;
        if (_startTimes.TryGetValue(clip, out float last) && now - last <= MIN_INTERVAL) return;
        _startTimes[clip] = now;
        if (!loop)
        {
            sound.PlayOneShot(clip, volumeScale);
            return;
        }
        sound.Clip = clip;
        sound.Play();
    }

    private void StopOrderedBgm()
    {
        if (orderBgm == null) return;
        StopRoutine(orderBgm);
        orderBgm = null;
    }

    private IEnumerator Delayed(AudioClip clip, float delay, float volumeScale)
    {
        yield return Wait.RealSeconds(delay);
        PlayThrottled(clip, false, volumeScale);
    }

    private IEnumerator OrderedBgm(IReadOnlyList<string> music)
    {
        for (int i = 0; i < music.Count; i++)
        {
            if (i == music.Count - 1)
            {
                PlayBGMusic(music[i], true, false);
                break;
            }
            PlayBGMusic(music[i], false, false);
            yield return Wait.Seconds(bgMusic.Clip?.Length ?? 0f);
        }
        orderBgm = null;
    }
}
