using LooLine.Engine.Assets;
using LooLine.Engine.Events;
using LooLine.Engine.Rendering;
using LooLine.Engine.Scene;
using LooLine.Game.Core;
using LooLine.Game.Happy;
using LooLine.Game.Services.Bridge;
using LooLine.Game.Sound;
using LooLine.Game.Toolkit;
using LooLine.Game.UI;

namespace LooLine.Game.Qelt;

/// <summary>
/// The happy-mode puzzle controller: starts the puzzle the saved progress points at, replays
/// it, moves on after a win, hears the walkers' picks, arrivals and hits, and clears what a
/// puzzle leaves behind.
/// </summary>
public sealed class GamePlay : Singleton<GamePlay>
{
    private GameManager? _game;
    private EventBus? _events;

    /// <summary>Colour of hint line i (shown at the hint opacity).</summary>
    public Color[] colors = Array.Empty<Color>();

    /// <summary>Seconds before the lose display shows.</summary>
    public float loseDelay = 1f;

    /// <summary>Seconds before the win display shows.</summary>
    public float winDelay = 1f;

    /// <summary>The regular puzzles in play order.</summary>
    public Template[] levelPrefabs = Array.Empty<Template>();

    /// <summary>The bonus puzzles in play order.</summary>
    public Template[] bonusLevelPrefabs = Array.Empty<Template>();

    /// <summary>Objects switched off when the puzzle is cleared.</summary>
    public SceneObject[] correctObjs = Array.Empty<SceneObject>();

    /// <summary>Objects switched off when the puzzle is cleared.</summary>
    public SceneObject[] incorrectObjs = Array.Empty<SceneObject>();

    /// <summary>The offer of a bonus puzzle after every third regular one won.</summary>
    public HappyModeBonusLvl? happyModeBonusLvlUI;

    /// <summary>One-shot effects kept for puzzles.</summary>
    public HitPool? hitPool;

    /// <summary>The tutorial hands.</summary>
    public HandTutPool? handTutPool;

    /// <summary>The win display.</summary>
    public VictoryUI? victoryUI;

    /// <summary>The lose display.</summary>
    public LoseUI? loseUI;

    /// <summary>The puzzle in the scene now.</summary>
    public Level? playingLevel { get; private set; }

    /// <summary>Its index in its list.</summary>
    public int playingLevelId { get; private set; }

    /// <summary>It comes from the bonus list.</summary>
    public bool isBonusLevel { get; private set; }

    private GameManager Game => _game ??= GameManager.Instance;

    private QeltData Progress => Game.happyModeData;

    private Template[] List(bool bonus) => bonus ? bonusLevelPrefabs : levelPrefabs;

    private int SavedIndex(bool bonus) => bonus ? Progress.currentBonusLevelId : Progress.currentLevelId;

    /// <inheritdoc />
    protected override void OnStarted() => _events = Runtime.Events;

    /// <summary>True when the saved progress of that list points at a puzzle.</summary>
    public bool HasLevel(bool bonus)
    {
        int i = SavedIndex(bonus);
        return i >= 0 && i < List(bonus).Length;
    }

    /// <summary>The puzzle template the saved progress points at.</summary>
    public Template GetCurrentLevelPrefab(bool bonus) => List(bonus)[SavedIndex(bonus)];

    /// <summary>Starts the puzzle the saved progress of that list points at; the caller checks <see cref="HasLevel"/> first.</summary>
    public void PlayCurrent(bool bonus)
    {
        isBonusLevel = bonus;
        Game.mode = Mode.Happy;
        CloseDisplays();
        ClearTrash();
        // Going home switches this object off; a new visit needs it on, or the puzzle would never run.
        SceneObject.SetActive(true);
        Spawn(SavedIndex(bonus));
        OpenGameUI(true);
        Game.canControl = true;
        Game.canControlUI = true;
    }

    /// <summary>Plays the same puzzle again.</summary>
    public void _replay()
    {
        Game.mode = Mode.Happy;
        CloseDisplays();
        ClearTrash();
        Spawn(playingLevelId);
        OpenGameUI(true);
        Game.canControl = true;
        Game.canControlUI = true;
        OrukBridge.instance?.ShowInterstitial("Replay", null, false);
    }

    /// <summary>Goes on after a win: the bonus offer after every third regular puzzle, else the next regular puzzle, or home when none is left.</summary>
    public void _next()
    {
        bool offer = Progress.currentLevelId % 3 == 0 && !isBonusLevel;
        Runtime.Log.Debug($"offer bonus {offer}");
        if (offer && HasLevel(true))
        {
            ClearTrash();
            happyModeBonusLvlUI?.Show(GetCurrentLevelPrefab(true));
            victoryUI?.Close();
        }
        else if (HasLevel(false)) PlayCurrent(false);
        else goHome();
        OrukBridge.instance?.ShowInterstitial("NextLevel", null, false);
    }

    /// <summary>Back to the main menu in draw mode, behind the fade.</summary>
    public void goHome()
    {
        if (!Game.canControlUI) return;
        FadeMenu.Instance.Fade(() =>
        {
            Game.mode = Mode.DrawPee;
            CloseDisplays();
            ClearTrash();
            SceneObject.SetActive(false);
            SoundManager.instance?.StopSoundMedium();
            Game.RecycleLevel();
            var ui = UIManager.Instance;
            ui.ingameMenu?.Hide();
            ui.mainMenu?.Show();
        });
    }

    /// <summary>Does nothing.</summary>
    public void playNormal()
    {
    }

    /// <summary>Shows the puzzle's hint lines.</summary>
    public void Hint() => playingLevel?.OpenHints();

    /// <summary>A walker took an item: start the walk once the puzzle says so.</summary>
    public void CheckAndGo()
    {
        // With everyone on the way there is nothing left to trace; a hand would only cover the walk and the outcome.
        if (playingLevel?.CheckAndRun() == true) CloseHand(null);
    }

    /// <summary>A walker arrived: the puzzle is won once every walker with an item has.</summary>
    public void CheckWin()
    {
        _events?.EmitEventData(GameEvents.EndGame, true, 0f);
        var level = playingLevel;
        if (level == null || !level.isPlaying || !level.AllNeederRunFinished()) return;
        level.startScene?.SetActive(false);
        level.winCase.caseScene?.SetActive(true);
        SoundManager.instance?.StopSoundMedium();
        Progress.FinnishCurrentLevel(isBonusLevel);
        // The display shows the outcome's picture, the scene's first child.
        var outcome = level.winCase.caseScene?.Transform;
        if (outcome is { ChildCount: > 0 }) victoryUI?.Open(outcome.GetChild(0).SceneObject);
    }

    /// <summary>A walker was hit: every walker stops.</summary>
    public void Lose()
    {
        SoundManager.instance?.StopSoundMedium();
        _events?.EmitEventData(GameEvents.EndGame, false, 0f);
        if (playingLevel?.previewScene != null) loseUI?.Open(playingLevel.previewScene);
    }

    private void CloseDisplays()
    {
        victoryUI?.Close();
        loseUI?.Close();
    }

    /// <summary>Removes the puzzle and the tutorial hands.</summary>
    public void ClearTrash()
    {
        HideCorrections();
        CloseHand(null);
        if (playingLevel != null) playingLevel.SceneObject.Destroy();
        playingLevel = null;
    }

    /// <summary>Switches off the correction marks.</summary>
    public void HideCorrections()
    {
        foreach (var o in correctObjs) o.SetActive(false);
        foreach (var o in incorrectObjs) o.SetActive(false);
    }

    /// <summary>Shows or hides the in-game menu.</summary>
    public void OpenGameUI(bool open)
    {
        var ui = UIManager.Instance;
        if (open) ui.ShowIngameMenu();
        else ui.ingameMenu?.Hide();
    }

    /// <summary>Switches off the hand tracing <paramref name="hint"/>, or every hand when none is given.</summary>
    public void CloseHand(Happy.Hint? hint)
    {
        if (handTutPool == null) return;
        foreach (var hand in handTutPool.pool)
        {
            if (hint == null) hand.SceneObject.SetActive(false);
            else if (hand.hint == hint)
            {
                hand.SceneObject.SetActive(false);
                return;
            }
        }
    }

    private void Spawn(int index)
    {
        playingLevelId = index;
        var list = List(isBonusLevel);
        var template = index >= 0 && index < list.Length ? list[index] : null;
        if (template == null || !template.Check())
        {
            Runtime.Log.Error($"Puzzle {index} of the {(isBonusLevel ? "bonus" : "regular")} list cannot be played.");
            return;
        }
        playingLevel = Runtime.Assets.Instantiate(template, Transform).GetComponent<Level>();
    }
}
