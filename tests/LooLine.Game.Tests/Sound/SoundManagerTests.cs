/*
 * Drives the SoundManager directly and checks its one-shot, medium and music channels by their
 * state and by the mixer's peak. Each clip from TestClips has a steady level, so a peak can be
 * worked out as level times volume, summed over the clips that sound. Requests take effect in the
 * mix only once frames are stepped, which is why a call is followed by Frames or AdvanceSeconds
 * before the checks. Settings and events go through the runtime's scope. The fixture can also be
 * built on a clip source that is not ready yet.
 */
using LooLine.Engine.Audio;
using LooLine.Game.Core;
using LooLine.Game.Progress;
using LooLine.Game.Audio.Synth;
using LooLine.Game.Sound;
using LooLine.Game.Tests.Draw;

namespace LooLine.Game.Tests.Sound;

/// <summary>The three channels, heard through the mixer while the game's clock is stepped.</summary>
public sealed class SoundManagerTests : IDisposable
{
    private const int FramesPerSecond = 60;
    /// <summary>
    /// Neighbouring effects in TestClips differ in level by 0.005, so 0.002 absorbs rounding and
    /// still tells one clip from the next.
    /// </summary>
    private const float Tolerance = 0.002f;

    private readonly TestClips _clips;
    private readonly PlayDriver _d;
    private readonly SoundManager _sound;

    public SoundManagerTests() : this(new TestClips())
    {
    }

    /// <summary>
    /// Private so that the test runner sees a single public constructor, while a test can build a
    /// second fixture on clips of its own.
    /// </summary>
    private SoundManagerTests(TestClips clips)
    {
        _clips = clips;
        _d = new PlayDriver(clips: clips);
        _d.AdvanceFrames(1);
        // A missing manager fails here with a clear message instead of as a null reference inside
        // a test.
        using (_d.Runtime.Enter()) _sound = SoundManager.instance ?? throw new InvalidOperationException("No sound manager.");
    }

    public void Dispose() => _d.Dispose();

    private AudioMixer Mixer => _d.Runtime.Audio;

    private int Starts(string name) => Mixer.RecentlyStarted.Count(s => s.ClipName == name);

    private void Frames(int n) => _d.AdvanceFrames(n);

    /// <summary>
    /// Writes the settings without emitting an event, so a channel meets the new value only when it
    /// next looks. SwitchMusic is the one that also announces the change.
    /// </summary>
    private void Setting(bool music, bool sound)
    {
        using var scope = _d.Runtime.Enter();
        UserConfig.Instance.Music = music;
        UserConfig.Instance.Sound = sound;
    }

    /// <summary>
    /// The setting is written before the event goes out, so a listener that reads the configuration
    /// finds the new value.
    /// </summary>
    private void SwitchMusic(bool on)
    {
        using var scope = _d.Runtime.Enter();
        UserConfig.Instance.Music = on;
        _d.Runtime.Events.EmitEventData(GameEvents.ChangeMusic, on, 0f);
    }

    /// <summary>
    /// Starts a track and steps past its one-second fade-in, with two frames to spare. The exact
    /// comparison shows that the fade lands on the full volume and not just near it.
    /// </summary>
    private void MusicAtRest()
    {
        _sound.PlayBGMusic(GameSounds.Music2, true, true);
        Frames(FramesPerSecond + 2);
        Assert.Equal(SoundManager.MusicVolume, _sound.GetBGVol());
    }

    [Fact]
    public void The_manager_is_made_once_with_the_holder_below_it_full_of_the_games_clips()
    {
        // A second initialisation must leave the first manager in place; the search below would
        // find a duplicate.
        using (_d.Runtime.Enter()) SoundManager.InitInstance(null);
        Frames(1);

        var managers = new List<SoundManager>();
        _d.Runtime.Scenes.FindObjectsOfType(managers);
        Assert.Same(_sound, Assert.Single(managers));
        var holder = _sound.audioClipHolder!;
        Assert.Same(_sound.Transform, holder.Transform.Parent);
        Assert.Equal(SoundCatalog.Effects.Count, holder.audioPool.Count);
        Assert.Equal(GameSounds.Coin, _sound.GetCatchedAudioClip(GameSounds.Coin)?.Name);
        Assert.Null(_sound.GetCatchedAudioClip("Coin2"));
    }

    [Theory]
    [InlineData(1, 1)] // the next frame
    [InlineData(5, 1)] // 0.083 s later
    [InlineData(9, 2)] // 0.15 s later
    public void Five_coins_in_one_frame_sound_once_and_the_next_only_after_a_tenth_of_a_second(int framesLater, int starts)
    {
        for (int i = 0; i < 5; i++) _sound.PlaySound(GameSounds.Coin);
        Frames(1);
        Assert.Equal(1, Starts(GameSounds.Coin));
        // Five coins mixed together would peak at five times this level, so the peak proves that
        // one sounds, apart from the count of starts.
        Assert.Equal(_clips.LevelOf(GameSounds.Coin), Mixer.LastFramePeak, Tolerance);

        // The frame already stepped counts as the first: for 5, four more make a gap of 5/60 =
        // 0.083 s, too short, while 9/60 = 0.15 s is long enough.
        Frames(framesLater - 1);
        _sound.PlaySound(GameSounds.Coin);
        Frames(1);
        Assert.Equal(starts, Starts(GameSounds.Coin));
    }

    [Fact]
    public void Other_clips_are_not_held_back_by_a_coin_and_one_shots_overlap()
    {
        _sound.PlaySound(GameSounds.Coin);
        _sound.PlaySound(GameSounds.Star3);
        Frames(1);
        // Steady levels add up in the mix, so the sum is reached only if both clips sound in the
        // same frame.
        Assert.Equal(_clips.LevelOf(GameSounds.Coin) + _clips.LevelOf(GameSounds.Star3), Mixer.LastFramePeak, Tolerance);
    }

    [Fact]
    public void Music_asked_for_while_off_waits_and_fades_in_over_a_second_when_switched_on()
    {
        Setting(music: false, sound: true);
        _sound.PlayBGMusic(GameSounds.Music2, true, true);
        Frames(10);
        Assert.False(_sound.bgMusic.IsPlaying);
        Assert.Equal(0f, Mixer.LastFramePeak);

        SwitchMusic(true);
        Frames(FramesPerSecond / 2);
        Assert.Equal(GameSounds.MusicFolder + GameSounds.Music2, _sound.bgMusic.Clip?.Name);
        // Half of the 60-frame fade has run, so the volume is half its final value, and the peak
        // is 0.4 * 0.25 = 0.1.
        Assert.Equal(0.25f, _sound.GetBGVol(), Tolerance);
        Assert.Equal(TestClips.TrackLevel * 0.25f, Mixer.LastFramePeak, Tolerance);
        Assert.True(_sound.fadeInning);

        // With the 30 frames before, this makes 61, one past the full second, so the fade has
        // surely finished.
        Frames(FramesPerSecond / 2 + 1);
        Assert.False(_sound.fadeInning);
        Assert.Equal(SoundManager.MusicVolume, _sound.GetBGVol());
        Assert.Equal(TestClips.TrackLevel * SoundManager.MusicVolume, Mixer.LastFramePeak, Tolerance);
    }

    [Fact]
    public void Switching_music_off_is_silent_after_half_a_second_and_stops_after_one()
    {
        MusicAtRest();
        SwitchMusic(false);

        Frames(FramesPerSecond / 4);
        // The volume falls from 0.5 by 1 per second: 15 frames take off 0.25, and 30 bring it to
        // zero.
        Assert.Equal(0.25f, _sound.GetBGVol(), Tolerance);
        Frames(FramesPerSecond / 4 + 1);
        Assert.Equal(0f, _sound.GetBGVol());
        Assert.Equal(0f, Mixer.LastFramePeak);
        // Silence comes before the stop: the source plays on at zero volume until the full second
        // is over.
        Assert.True(_sound.bgMusic.IsPlaying);

        Frames(FramesPerSecond / 2);
        Assert.False(_sound.bgMusic.IsPlaying);
        Assert.False(_sound.fadeOuting);
    }

    [Fact]
    public void Playing_the_track_that_plays_changes_nothing_but_its_loop_flag()
    {
        MusicAtRest();
        float at = _sound.bgMusic.Time;

        _sound.PlayBGMusic(GameSounds.Music2, false, true);
        Frames(1);

        Assert.False(_sound.bgMusic.Loop);
        // A restart would put the time back near zero. About a second of the three-second track
        // has played, so it cannot have wrapped round either.
        Assert.True(_sound.bgMusic.Time > at);
        Assert.Equal(SoundManager.MusicVolume, _sound.GetBGVol());
        Assert.False(_sound.fadeInning);
        Assert.Equal(1, Starts(GameSounds.MusicFolder + GameSounds.Music2));
    }

    [Fact]
    public void A_new_track_during_a_fade_out_fades_in_from_silence()
    {
        MusicAtRest();
        SwitchMusic(false);
        Frames(10);
        // Set without the event, so the fade-out is still running when the new track is asked for
        // and PlayBGMusic itself has to end it.
        using (_d.Runtime.Enter()) UserConfig.Instance.Music = true;

        _sound.PlayBGMusic(GameSounds.Music1, true, true);
        Frames(1);

        Assert.False(_sound.fadeOuting);
        Assert.True(_sound.fadeInning);
        Assert.Equal(GameSounds.MusicFolder + GameSounds.Music1, _sound.bgMusic.Clip?.Name);
        // One frame of fade-in from zero gives 0.5/60, about 0.008. Carrying on from the
        // interrupted fade-out would give about 0.33.
        Assert.Equal(SoundManager.MusicVolume / FramesPerSecond, _sound.GetBGVol(), Tolerance);
    }

    [Fact]
    public void A_looping_medium_sound_replaces_the_last_and_stopping_silences_it()
    {
        _sound.PlaySoundMedium("Drawing1", true, 1f);
        Frames(1);
        Assert.Equal(_clips.LevelOf("Drawing1"), Mixer.LastFramePeak, Tolerance);

        _sound.PlaySoundMedium("Walk2", true, 0.5f);
        Frames(1);
        Assert.Equal("Walk2", _sound.sound_medium.Clip?.Name);
        // The peak is Walk2 alone at half volume; had Drawing1 kept sounding, its level would be
        // added.
        Assert.Equal(_clips.LevelOf("Walk2") * 0.5f, Mixer.LastFramePeak, Tolerance);

        // Past the clip's end: it loops.
        _d.AdvanceSeconds(0.5f);
        Assert.Equal(_clips.LevelOf("Walk2") * 0.5f, Mixer.LastFramePeak, Tolerance);

        _sound.StopSoundMedium();
        Frames(1);
        Assert.Null(_sound.sound_medium.Clip);
        Assert.Equal(0f, Mixer.LastFramePeak);
    }

    [Fact]
    public void A_paused_medium_sound_holds_its_place_and_carries_on_from_there()
    {
        _sound.PlaySoundMedium(GameSounds.Moving, true, 1f);
        Frames(3);
        _sound.PauseSoundMedium();
        // Three frames are 0.05 s into a clip of 0.25 s, so the place is neither zero nor close to
        // the loop's end, where a wrap would confuse the comparison.
        float held = _sound.sound_medium.Time;
        Frames(5);
        Assert.Equal(0f, Mixer.LastFramePeak);
        Assert.Equal(held, _sound.sound_medium.Time);

        _sound.ResumeSoundMedium();
        Frames(1);
        Assert.Equal(_clips.LevelOf(GameSounds.Moving), Mixer.LastFramePeak, Tolerance);
        // One frame after resuming, the place is one frame further on: the pause neither rewound
        // the clip nor let its time run.
        Assert.Equal(held + 1f / FramesPerSecond, _sound.sound_medium.Time, 3);
    }

    [Theory]
    [InlineData("No such sound", true)]
    [InlineData(GameSounds.Coin, false)]
    public void A_missing_name_or_the_sound_switch_off_plays_nothing_on_either_channel(string name, bool soundOn)
    {
        Setting(music: true, sound: soundOn);
        _sound.PlaySound(name);
        _sound.PlaySound(name, true);
        _sound.PlaySoundMedium(name, true, 1f);
        _sound.PlaySoundMedium(name, false, 1f);
        Frames(2);

        Assert.Empty(Mixer.RecentlyStarted);
        Assert.Equal(0f, Mixer.LastFramePeak);
    }

    [Fact]
    public void A_missing_track_leaves_the_music_channel_without_a_clip()
    {
        // TestClips holds no such track, so the lookup gives null; a whole second of frames would
        // let a mistaken fade-in be heard.
        _sound.PlayBGMusic("Music9", true, true);
        Frames(FramesPerSecond);
        Assert.Null(_sound.bgMusic.Clip);
        Assert.Equal(0f, Mixer.LastFramePeak);
    }

    [Fact]
    public void A_delayed_sound_waits_real_seconds_even_while_the_game_is_paused()
    {
        // A time scale of zero stops the game's clock, so only a delay counted in unscaled time
        // can end. The checks at 0.45 s and 0.55 s bracket the 0.5 s asked for.
        _d.Runtime.Time.TimeScale = 0f;
        _sound.PlaySound(GameSounds.Hint, false, 0.5f);
        _d.AdvanceSeconds(0.45f);
        Assert.Equal(0, Starts(GameSounds.Hint));
        _d.AdvanceSeconds(0.1f);
        Assert.Equal(1, Starts(GameSounds.Hint));
    }

    [Fact]
    public void Ordered_music_plays_each_track_once_and_loops_the_last()
    {
        _sound.PlayOrderedBgm([GameSounds.Music1, GameSounds.Music2]);
        Frames(2);
        Assert.Equal(GameSounds.MusicFolder + GameSounds.Music1, _sound.bgMusic.Clip?.Name);
        // The first track must not loop, or it would never end and give way to the next.
        Assert.False(_sound.bgMusic.Loop);

        // Just past the first track's three seconds the second has taken over; as the last one it
        // loops, and the finished sequence is cleared.
        _d.AdvanceSeconds(TestClips.TrackSeconds + 0.1f);
        Assert.Equal(GameSounds.MusicFolder + GameSounds.Music2, _sound.bgMusic.Clip?.Name);
        Assert.True(_sound.bgMusic.Loop);
        Assert.Null(_sound.orderBgm);
    }

    [Fact]
    public void Music_played_over_an_ordered_sequence_ends_the_sequence()
    {
        _sound.PlayOrderedBgm([GameSounds.Music1, GameSounds.Music2]);
        Frames(2);
        _sound.PlayBGMusic(GameSounds.Music1, true, true);

        // Four seconds is longer than a track, so a sequence still alive would have moved on to
        // Music2 by now.
        _d.AdvanceSeconds(TestClips.TrackSeconds + 1f);
        Assert.Null(_sound.orderBgm);
        Assert.Equal(GameSounds.MusicFolder + GameSounds.Music1, _sound.bgMusic.Clip?.Name);
        Assert.True(_sound.bgMusic.IsPlaying);
    }

    [Fact]
    public void Clips_made_after_start_up_are_taken_when_ready_and_the_track_asked_for_meanwhile_fades_in()
    {
        var clips = new TestClips(ready: false);
        // A second fixture with its own runtime, disposed at the end of the test; the one built
        // for this test instance goes unused.
        using var late = new SoundManagerTests(clips);
        var sound = late._sound;
        sound.PlayBGMusic(GameSounds.Music1, true, true);
        sound.PlaySound(GameSounds.Coin);
        late.Frames(5);
        Assert.Empty(late.Mixer.RecentlyStarted);
        Assert.False(sound.audioClipHolder!.IsFilled);

        // Until this flag is set, TestClips answers each lookup with null. The manager has to
        // notice the change by itself within the next frame.
        clips.IsReady = true;
        late.Frames(1);
        Assert.True(sound.audioClipHolder.IsFilled);
        Assert.Equal(GameSounds.MusicFolder + GameSounds.Music1, sound.bgMusic.Clip?.Name);
        Assert.True(sound.bgMusic.IsPlaying);
        // The waiting track begins a fade-in, with a volume of about 0.008 after one frame,
        // instead of jumping to 0.5.
        Assert.True(sound.GetBGVol() < 0.05f);

        sound.PlaySound(GameSounds.Coin);
        late.Frames(1);
        Assert.Equal(1, late.Starts(GameSounds.Coin));
    }
}
