using LooLine.Game.Draw;
using LooLine.Game.Sound;

namespace LooLine.Game.Happy;

/// <summary>A walker of a happy puzzle: drawn and walked like a draw-level character, but its line must end on the one item it needs.</summary>
public class Needer : CharacterController
{
    /// <summary>Raised when the walker sets off; set by the puzzle's data.</summary>
    public Action? onMoveEvt;

    /// <summary>The item its accepted line ends on.</summary>
    public ItemTarget? pickedItem { get; private set; }

    /// <summary>The walk reached the item.</summary>
    public bool runFinished { get; private set; }

    private SoundManager? _sound;

    /// <inheritdoc />
    protected override void OnStarted()
    {
        base.OnStarted();
        _sound = SoundManager.instance;
    }

    /// <summary>Walks the accepted line, tells the puzzle's data it set off, and loops a walking sound.</summary>
    public override void Run()
    {
        base.Run();
        onMoveEvt?.Invoke();
        _sound?.PlaySoundMedium(GameSounds.Pick(Runtime.Random, GameSounds.Walk), true, 1f);
    }

    /// <summary>The accepted line ends on <paramref name="target"/>.</summary>
    public void PickItem(ItemTarget target) => pickedItem = target;

    /// <summary>The walk has arrived.</summary>
    public void RunFinish() => runFinished = true;

    /// <summary>True when the walker took the item with id <paramref name="expectTargetId"/>, or took nothing and a negative id was expected.</summary>
    public bool CheckCorrectTarget(int expectTargetId, bool winCase)
    {
        _ = winCase;
        return pickedItem != null ? pickedItem.targetId == expectTargetId : expectTargetId < 0;
    }
}
