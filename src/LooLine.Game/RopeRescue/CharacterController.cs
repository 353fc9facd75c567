using System.Collections;
using System.Numerics;
using LooLine.Engine.Animation;
using LooLine.Engine.Physics2D;
using LooLine.Engine.Rendering;
using LooLine.Engine.Routines;
using LooLine.Engine.Scene;
using LooLine.Engine.Tweening;
using LooLine.Game.Content.Art;
using LooLine.Game.Core;
using LooLine.Game.Feedback;
using LooLine.Game.Menus.Win;
using LooLine.Game.Progress;
using LooLine.Game.Sound;
using LooLine.Game.UI;

namespace LooLine.Game.RopeRescue;

/// <summary>
/// The rescued character: hangs under the rope and slides down it on release, drops at the goal,
/// runs to the toilet and wins; a trap or a laser on the way kills it and the level is lost.
/// </summary>
public sealed class CharacterController : Component
{
    /// <summary>Where the character hangs from a point of the rope.</summary>
    public static readonly Vector3 HangOffset = new(-0.135f, -1.516f, 0f);

    /// <summary>How far below the goal the character lands.</summary>
    public const float DropBelowGoal = 0.8f;

    /// <summary>How much closer the camera comes for the ending.</summary>
    public const float EndingZoom = 1.88f;

    /// <summary>Seconds the run to the toilet takes per unit.</summary>
    public const float RunSecondsPerUnit = 0.5f;

    public eTypeCharacter eTypeCharacter;

    public int hp = 1;

    /// <summary>Shows <see cref="hp"/> over the character.</summary>
    public WorldText? txt;

    /// <summary>The sliding and running character.</summary>
    public SkeletonAnimation? anim;

    /// <summary>The character at the toilet, hidden until then.</summary>
    public SkeletonAnimation? winAnim;

    public Collider2D? coll2D;
    public Rigidbody2D? rb2D;

    /// <summary>Set once the character has died.</summary>
    public bool isDie;

    private GameManager _game = null!;
    private SoundManager? _sound;
    private Action _arrive = null!;
    private Action _reachToilet = null!;

    /// <summary>Where the character is in its rescue.</summary>
    public RescueState State { get; private set; } = RescueState.Waiting;

    /// <summary>Hit points; 0 or less kills.</summary>
    public int HP
    {
        get => hp;
        set
        {
            hp = value;
            if (txt != null) txt.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (hp <= 0) Die();
        }
    }

    private LevelController Level => _game.currentRopeLevel ?? SceneObject.GetComponentInParent<LevelController>()
        ?? throw new InvalidOperationException("A rope character outside a rope level.");

    /// <inheritdoc />
    protected override void OnStarted()
    {
        _game = GameManager.Instance;
        _sound = SoundManager.instance;
        coll2D ??= GetComponent<Collider2D>();
        rb2D ??= GetComponent<Rigidbody2D>();
        _arrive = Arrive;
        _reachToilet = ReachToilet;
        WearSkin(anim, win: false);
    }

    /// <summary>Slides along <paramref name="paths"/> (the rope's vertices) in <paramref name="duration"/> seconds, then runs to the toilet.</summary>
    public void Move(Vector3[] paths, float duration)
    {
        ArgumentNullException.ThrowIfNull(paths);
        if (isDie) return;
        State = RescueState.Sliding;
        anim?.AnimationState.SetAnimation(0, "slide", true);
        _sound?.PlaySoundMedium(GameSounds.Moving, true, 1f);
        var shifted = new Vector3[paths.Length];
        for (int i = 0; i < paths.Length; i++) shifted[i] = paths[i] + HangOffset;
        Transform.PathTo(shifted, duration).SetEase(Ease.Linear).OnComplete(_arrive);
    }

    private void Arrive()
    {
        var level = Level;
        var goal = level.goal!.Position;
        var toilet = level.toilet!.Position;
        State = RescueState.Walking;
        _sound?.StopSoundMedium();
        Transform.Position = new Vector3(goal.X, goal.Y - DropBelowGoal, goal.Z);
        anim?.AnimationState.SetAnimation(0, "run", true);
        var camera = Runtime.Rendering.MainCamera;
        var tweens = Runtime.Tweens;
        tweens.To(() => camera.OrthographicSize, v => camera.OrthographicSize = v, camera.OrthographicSize / EndingZoom, 1f).SetEase(Ease.Linear).SetTarget(camera);
        var at = Transform.Position;
        var look = new Vector3((at.X + toilet.X) / 2f, (at.Y + toilet.Y) / 2f + 1.75f, -10f);
        tweens.To(() => camera.Position, v => camera.Position = v, look, 1f).SetEase(Ease.Linear).SetTarget(camera);
        Transform.LocalScale = level.dirLeftToilet ? new Vector3(-1f, 1f, 1f) : Vector3.One;
        _sound?.PlaySoundMedium(GameSounds.Pick(Runtime.Random, GameSounds.Walk), true, 1f);
        float seconds = MathF.Abs(toilet.X - at.X) * RunSecondsPerUnit;
        tweens.To(() => Transform.Position.X, x => Transform.Position = new Vector3(x, Transform.Position.Y, Transform.Position.Z), toilet.X, seconds)
            .SetEase(Ease.Linear).SetTarget(Transform).OnComplete(_reachToilet);
    }

    private void ReachToilet()
    {
        var toilet = Level.toilet!.Position;
        State = RescueState.AtToilet;
        if (coll2D != null) coll2D.Enabled = false;
        _sound?.StopSoundMedium();
        _sound?.PlaySound(GameSounds.Star3);
        Vibration.Instance.Vibrate();
        Transform.LocalPosition = new Vector3(toilet.X - 0.06f, toilet.Y - DropBelowGoal, 0f);
        anim?.SceneObject.SetActive(false);
        if (winAnim != null)
        {
            winAnim.SceneObject.SetActive(true);
            WearSkin(winAnim, win: true);
            winAnim.AnimationState.SetAnimation(0, "win", true);
        }
        StartRoutineWithoutHandle(Win());
    }

    private IEnumerator Win()
    {
        var profile = UserConfig.Instance;
        // The setter raises the best level with it and stores both.
        profile.CurLevelRopeRescue = profile.curLevelRopeRescue + 1;
        WinMenu.Earned(_game.toiletGold);
        yield return Wait.Seconds(1f);
        UIManager.Instance.ShowWinMenu();
        _game.NotifyLevelEnded(true);
    }

    /// <summary>Dies now: the same as a trap.</summary>
    public void Explosion() => Die();

    /// <summary>Loses the level without the death's effects.</summary>
    public void LoseGame() => StartRoutineWithoutHandle(Lose());

    /// <summary>Dies once: the body bursts, and the level is lost a second later.</summary>
    public void Die()
    {
        if (isDie) return;
        Vibration.Instance.Vibrate();
        _sound?.PlaySound(GameSounds.Pick(Runtime.Random, GameSounds.GettingHitFunny));
        if (coll2D != null) coll2D.Enabled = false;
        Runtime.Tweens.Kill(Transform);
        isDie = true;
        State = RescueState.Dead;
        txt?.SceneObject.SetActive(false);
        _sound?.StopSoundMedium();
        LoseGame();
        _game.InstantiatePrefab(Effects.Trap, Transform.Position);
        anim?.SceneObject.SetActive(false);
    }

    private IEnumerator Lose()
    {
        yield return Wait.Seconds(1f);
        _game.RecycleLevel();
        UIManager.Instance.ShowLoseMenu();
        _game.NotifyLevelEnded(false);
    }

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider2D other)
    {
        if (other.CompareTag(GameLayers.TrapTag))
        {
            if (isDie) return;
            Runtime.Tweens.Kill(Transform);
            Die();
        }
        else if (other.CompareTag(GameLayers.ToiletGoldTag))
        {
            _game.toiletGold++;
            _sound?.PlaySound(GameSounds.Coin);
            _game.InstantiatePrefab(Effects.ToiletGold, other.Transform.Position);
            Runtime.Pool.Recycle(other.SceneObject);
        }
    }

    private void WearSkin(SkeletonAnimation? skeleton, bool win)
    {
        if (skeleton == null) return;
        var profile = UserConfig.Instance;
        int kind = (int)eTypeCharacter;
        int id = eTypeCharacter == eTypeCharacter.Male ? profile.skinMaleUsing : profile.skinFemaleUsing;
        var items = _game.skinCatalog.dataItems[kind].infoItems;
        // A stored number the catalogue does not have leaves the rig's default skin on.
        if (id >= 0 && id < items.Length) skeleton.Skeleton.SetSkin(win ? items[id].IDWin : items[id].ID);
        skeleton.Skeleton.SetToSetupPose();
    }
}
