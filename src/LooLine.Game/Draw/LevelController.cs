using System.Collections;
using LooLine.Engine.Routines;
using LooLine.Engine.Scene;
using LooLine.Game.Core;
using LooLine.Game.Feedback;
using LooLine.Game.Menus.Win;
using LooLine.Game.Progress;
using LooLine.Game.Services.Bridge;
using LooLine.Game.Sound;
using LooLine.Game.UI;

namespace LooLine.Game.Draw;

/// <summary>
/// Root of a draw level. Waits until every character has an accepted line, starts them all
/// walking, decides the level once (all arrived: won; any hit: lost), advances progress on a
/// win and removes the level one second later, opening the win or the lose menu. The walking
/// loop sounds from the walk's start until the level is decided.
/// </summary>
public class LevelController : Component
{
    /// <summary>Seconds from the decision to the level's removal and the result menu.</summary>
    public const float EndDelaySeconds = 1f;

    private static readonly WaitSeconds EndDelay = Wait.Seconds(EndDelaySeconds);
    private readonly List<CharacterController> _found = new();
    private readonly EndRoutine _end = new();
    private OrukBridge? _bridge;
    private SoundManager? _sound;

    /// <summary>What the characters walk to.</summary>
    public eTypeGoal eTypeGoal = eTypeGoal.Toilet;

    /// <summary>The level's active characters, collected when it starts.</summary>
    public CharacterController[] characterControllers = Array.Empty<CharacterController>();

    /// <summary>The solution drawing, shown on request; may be absent.</summary>
    public SceneObject? hintObj;

    /// <summary>Arrivals reported so far.</summary>
    public int countEnd;

    /// <summary>The level has been decided.</summary>
    public bool endGame;

    /// <summary>True once won; false while undecided or after a loss.</summary>
    public bool IsWon { get; private set; }

    /// <summary>True once lost.</summary>
    public bool IsLost => endGame && !IsWon;

    /// <summary>True while the characters walk and the level is undecided.</summary>
    public bool IsWalking { get; private set; }

    /// <inheritdoc />
    protected override void OnStarted()
    {
        _bridge = OrukBridge.instance;
        _sound = SoundManager.instance;
        CameraResize.Instance.ResetOrthor();
        var bus = Runtime.Events;
        bus.StartListening(GameEvents.EndDraw, EndDraw, "");
        bus.StartListening(GameEvents.EndGame, EndGame, "");
        bus.StartListening(GameEvents.StartDraw, StartDraw, "");
        _found.Clear();
        SceneObject.GetComponentsInChildren(_found);
        characterControllers = _found.ToArray();
    }

    /// <summary>Shows or hides the hint drawing.</summary>
    public void ActiveHint(bool active) => hintObj?.SetActive(active);

    /// <summary>Every character takes the current brush.</summary>
    public void RefreshBrush()
    {
        foreach (var c in characterControllers) c.RefreshBrush();
    }

    /// <summary>A stroke began: the hint goes away.</summary>
    public void StartDraw() => hintObj?.SetActive(false);

    /// <summary>A stroke was accepted: when it was the last one, everyone walks.</summary>
    public void EndDraw()
    {
        if (!CheckCharacterFindedToilet()) return;
        var gm = GameManager.Instance;
        gm.canControlUI = false;
        gm.canControl = false;
        CharacterRun();
        _sound?.PlaySoundMedium(GameSounds.Pick(Runtime.Random, GameSounds.Walk), true, 1f);
    }

    /// <summary>True when every character has an accepted line (an empty level counts as complete).</summary>
    public bool CheckCharacterFindedToilet()
    {
        int matched = 0;
        foreach (var c in characterControllers)
        {
            if (c.findedToilet) matched++;
        }
        return matched == characterControllers.Length;
    }

    /// <summary>Starts every character walking in the same frame.</summary>
    public void CharacterRun()
    {
        Runtime.Log.Debug("Character Run");
        IsWalking = true;
        foreach (var c in characterControllers) c.Run();
    }

    /// <summary>A walker finished (true) or was hit (false).</summary>
    public void EndGame()
    {
        bool arrived = Runtime.Events.GetBool(GameEvents.EndGame);
        var gm = GameManager.Instance;
        var profile = UserConfig.Instance;
        float duration = (float)(Runtime.Time.RealtimeSinceStartupAsDouble - gm.timeStart);
        if (arrived)
        {
            countEnd++;
            if (endGame || countEnd != characterControllers.Length) return;
            Runtime.Log.Debug($"Level {profile.curLevel} complete in {duration:0.0} s");
            _bridge?.LogLevelCompleteWithParameter(profile.curLevel, duration);
            if (gm.petModeOn) gm.petModData.FinishCurrentLevel();
            else if (gm.mode == Mode.DrawPee) profile.CurLevel = profile.curLevel + 1;
            else if (gm.mode == Mode.Bonus) profile.CurLevelBonus = profile.curLevelBonus + 1;
            WinMenu.Earned(gm.toiletGold);
            IsWon = true;
        }
        else
        {
            if (endGame) return;
            Runtime.Log.Debug($"Level {profile.curLevel} failed after {duration:0.0} s");
            _bridge?.LogLevelFailWithParameter(profile.curLevel, duration);
            Vibration.Instance.Vibrate();
        }
        _sound?.StopSoundMedium();
        endGame = true;
        IsWalking = false;
        StartRoutineWithoutHandle(CoroutineEndGame(arrived));
    }

    /// <summary>Waits a second, then removes the level. A level ends once, so its one routine is made with the level.</summary>
    public IEnumerator CoroutineEndGame(bool win) => _end.Arm(win);

    /// <summary>The steps of <see cref="CoroutineEndGame"/>, written out so a decision allocates nothing.</summary>
    private sealed class EndRoutine : IEnumerator
    {
        private bool _win;
        private int _step;

        public object? Current { get; private set; }

        public EndRoutine Arm(bool win)
        {
            _win = win;
            Reset();
            return this;
        }

        public bool MoveNext()
        {
            switch (_step++)
            {
                case 0:
                    Current = EndDelay;
                    return true;
                case 1:
                    Current = null;
                    GameManager.Instance.RecycleLevel();
                    if (_win) UIManager.Instance.ShowWinMenu();
                    else UIManager.Instance.ShowLoseMenu();
                    GameManager.Instance.NotifyLevelEnded(_win);
                    return false;
                default:
                    return false;
            }
        }

        public void Reset()
        {
            _step = 0;
            Current = null;
        }
    }
}
