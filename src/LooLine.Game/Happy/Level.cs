using LooLine.Engine.Scene;
using LooLine.Game.Happy;

namespace LooLine.Game.Qelt;

/// <summary>
/// The root of a happy puzzle: its walkers and items, the solution (which item each walker
/// must take) with the scene that shows it, the hint lines and the tutorial.
/// </summary>
public sealed class Level : Component
{
    /// <summary>Opacity of the hint lines.</summary>
    public const float HintOpacity = 0.34f;

    /// <summary>The puzzle as the player sees it while playing.</summary>
    public SceneObject? startScene;

    /// <summary>A still picture of the puzzle, for the bonus offer and the lose display.</summary>
    public SceneObject? previewScene;

    /// <summary>The solution and the scene shown when it is played.</summary>
    public TheCase winCase = new();

    /// <summary>Other outcomes with their scenes.</summary>
    public TheCase[] loseCases = Array.Empty<TheCase>();

    /// <summary>Show the hint lines and the tutorial hands at start.</summary>
    public bool showTutorial;

    /// <summary>The walkers; walker i is entry i.</summary>
    public Needer[] needers = Array.Empty<Needer>();

    /// <summary>The items.</summary>
    public ItemTarget[] targets = Array.Empty<ItemTarget>();

    /// <summary>The hint lines, under one shared parent.</summary>
    public List<Hint> hints = new();

    /// <summary>An extra tutorial object.</summary>
    public Transform? tutorial;

    /// <summary>The walkers have been started.</summary>
    public bool isPlaying { get; private set; }

    /// <inheritdoc />
    protected override void OnStarted()
    {
        var play = GamePlay.instance;
        var colors = play?.colors ?? Array.Empty<LooLine.Engine.Rendering.Color>();
        for (int i = 0; i < hints.Count && colors.Length > 0; i++)
        {
            var c = colors[i % colors.Length];
            hints[i].SetColor(c.WithAlpha(HintOpacity));
        }
        if (!showTutorial)
        {
            HintsParent()?.SetActive(false);
            return;
        }
        tutorial?.SceneObject.SetActive(true);
        OpenHints();
        if (play?.handTutPool == null) return;
        foreach (var hint in hints)
        {
            if (hint.SceneObject.ActiveInHierarchy) play.handTutPool.GetEntity()?.Play(hint);
        }
    }

    /// <summary>True when <paramref name="item"/> is the one the solution gives <paramref name="needer"/>.</summary>
    public bool CanTake(Needer needer, ItemTarget item)
    {
        int walker = Array.IndexOf(needers, needer);
        int target = Array.IndexOf(targets, item);
        return walker >= 0 && target >= 0 && walker < winCase.targets.Length && winCase.targets[walker] == target;
    }

    /// <summary>Starts every walker with an item once each has one (at once when there are fewer items than walkers).</summary>
    public bool CheckAndRun()
    {
        if (targets.Length >= needers.Length && needers.Length > 0)
        {
            foreach (var n in needers)
            {
                if (n.pickedItem == null) return false;
            }
        }
        foreach (var n in needers)
        {
            if (n.pickedItem != null) n.Run();
        }
        isPlaying = true;
        return true;
    }

    /// <summary>Every walker that took an item has arrived.</summary>
    public bool AllNeederRunFinished()
    {
        foreach (var n in needers)
        {
            if (n.pickedItem != null && !n.runFinished) return false;
        }
        return true;
    }

    /// <summary>Shows the hint lines.</summary>
    public void OpenHints() => HintsParent()?.SetActive(true);

    /// <summary>The outcome the walkers' picks make: the solution's scene (true), a matching other outcome's, or the start scene.</summary>
    public bool GetResultCase(out SceneObject? theCase)
    {
        if (Matches(winCase, true))
        {
            startScene?.SetActive(false);
            winCase.caseScene?.SetActive(true);
            theCase = winCase.caseScene;
            return true;
        }
        theCase = startScene;
        foreach (var lose in loseCases)
        {
            if (!Matches(lose, false)) continue;
            if (lose.caseScene != null)
            {
                startScene?.SetActive(false);
                lose.caseScene.SetActive(true);
                theCase = lose.caseScene;
            }
            break;
        }
        return false;
    }

    /// <summary>Hides the tutorial object.</summary>
    public void CloseTutorial() => tutorial?.SceneObject.SetActive(false);

    /// <summary>The walk is over.</summary>
    public void Done() => isPlaying = false;

    private bool Matches(TheCase c, bool win)
    {
        for (int i = 0; i < c.targets.Length; i++)
        {
            if (i >= needers.Length || !needers[i].CheckCorrectTarget(c.targets[i], win)) return false;
        }
        return true;
    }

    private SceneObject? HintsParent() => hints.Count > 0 ? hints[0].SceneObject.Parent : null;
}
