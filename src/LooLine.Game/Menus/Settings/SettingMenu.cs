using LooLine.Engine.Scene;
using LooLine.Game.Core;
using LooLine.Game.Progress;
using LooLine.Game.Services.Consent;
using LooLine.Game.UI;

namespace LooLine.Game.Menus.Settings;

/// <summary>
/// The settings popup: music, sound effects and vibration switches kept in the profile, and the
/// usage-statistics answer of the consent form, which the player may change here. Each switch
/// shows its "on" or its "off" object. Closing it brings the main menu back.
/// </summary>
public sealed class SettingMenu : PopupMenu
{
    private UserConfig _profile = null!;
    private UsageConsent? _consent;
    private readonly Action _hidden;

    /// <summary>Music switch states.</summary>
    public SceneObject? onMusic, offMusic;

    /// <summary>Sound switch states.</summary>
    public SceneObject? onSound, offSound;

    /// <summary>Vibration switch states.</summary>
    public SceneObject? onVibrate, offVibrate;

    /// <summary>Usage-statistics switch states.</summary>
    public SceneObject? onStats, offStats;

    /// <summary>The usage-statistics row, left out when the game runs without a consent answer to change.</summary>
    public SceneObject? statsRow;

    /// <summary>A settings menu with the Part's defaults.</summary>
    public SettingMenu()
    {
        canCache = true;
        isPopup = true;
        _hidden = AfterHide;
    }

    /// <inheritdoc />
    protected override void OnCreated()
    {
        _profile = UserConfig.Instance;
        _consent = Runtime.Globals.Get<UsageConsent>();
    }

    /// <inheritdoc />
    public override void Show()
    {
        base.Show();
        PlayOpen();
        statsRow?.SetActive(_consent != null);
        RefreshMusic();
        RefreshSound();
        RefreshVibrate();
        RefreshStats();
    }

    /// <summary>Turns sound effects on or off.</summary>
    public void PressedSoundBtn()
    {
        _profile.Sound = !_profile.sound;
        RefreshSound();
    }

    /// <summary>Turns the music on or off and tells the sound manager at once.</summary>
    public void PressedMusicBtn()
    {
        _profile.Music = !_profile.music;
        Runtime.Events.EmitEventData(GameEvents.ChangeMusic, _profile.music);
        RefreshMusic();
    }

    /// <summary>Turns vibration on or off.</summary>
    public void PressedVibrateBtn()
    {
        _profile.Vibrate = !_profile.vibrate;
        RefreshVibrate();
    }

    /// <summary>Allows or refuses usage statistics; unanswered counts as refused, so the first press allows.</summary>
    public void PressedStatsBtn()
    {
        if (_consent == null) return;
        _consent.Answer(!_consent.Allowed);
        RefreshStats();
    }

    /// <summary>Closes the popup.</summary>
    public void PressedBackBtn() => Hide();

    /// <summary>Leaves with the closing animation, then switches off and shows the main menu again.</summary>
    public override void Hide()
    {
        base.Hide();
        PlayClose(_hidden);
    }

    private void AfterHide()
    {
        SceneObject.SetActive(false);
        UIManager.Instance.mainMenu?.Show();
    }

    private void RefreshMusic() => ShowState(onMusic, offMusic, _profile.music);

    private void RefreshSound() => ShowState(onSound, offSound, _profile.sound);

    private void RefreshVibrate() => ShowState(onVibrate, offVibrate, _profile.vibrate);

    private void RefreshStats() => ShowState(onStats, offStats, _consent?.Allowed == true);

    private static void ShowState(SceneObject? on, SceneObject? off, bool value)
    {
        on?.SetActive(value);
        off?.SetActive(!value);
    }
}
