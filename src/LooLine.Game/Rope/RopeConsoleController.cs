using System.Numerics;
using LooLine.Engine.Physics2D;
using LooLine.Engine.Rendering;
using LooLine.Game.Core;
using LooLine.Game.Sound;
using LooLine.Game.Touch;
using LooLine.Game.UI;
using RopeLevel = LooLine.Game.RopeRescue.LevelController;

namespace LooLine.Game.Rope;

/// <summary>
/// The input side of a rope level: one finger at a time, anywhere on the screen, drags the
/// rope's free end by the offset it had when it went down, at most <see cref="maxDragPerFrame"/>
/// a frame. Released over the goal, the rope's vertices become the rescued character's slide.
/// </summary>
public sealed class RopeConsoleController : MultipleTouchBehaviour
{
    private static readonly Action NoStop = static () => { };

    /// <summary>Longest move of the free end in one frame, world units.</summary>
    public float maxDragPerFrame = 0.5f;

    /// <summary>Layers searched for the goal under the free end.</summary>
    public int layermaskTarget = LayerMask.Everything;

    public Camera? mainCamera;

    /// <summary>Ends control of the finger that has it, without a release.</summary>
    public Action stopTouch = NoStop;

    /// <summary>While false, fingers are neither taken nor followed.</summary>
    public bool canControl = true;

    /// <summary>Where the free end is headed; NaN in x when nowhere.</summary>
    public Vector2 ropeNavigatorPosition = new(float.NaN, float.NaN);

    private FingerControl? _inControl;
    private GameManager? _game;
    private PhysicsWorld2D _physics = null!;

    /// <summary>
    /// The rope was let go over the goal: its vertices from the anchor on, and how long the slide
    /// along them takes (0.005 s a vertex step). The rope level hands both to its character.
    /// </summary>
    public event Action<Vector3[], float>? Released;

    /// <summary>The finger that has control loses it, without a release.</summary>
    public void StopTouch() => stopTouch();

    /// <inheritdoc />
    protected override void OnStarted()
    {
        mainCamera ??= Runtime.Rendering.MainCamera;
        _game = GameManager.InstanceOrNull;
        _physics = Runtime.Physics;
        multiTouchController.registerNewTouch = touch => new FingerControl(this, touch);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        try
        {
            FollowTarget();
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or NullReferenceException or IndexOutOfRangeException)
        {
            Runtime.Log.Error(e.Message);
        }
    }

    private void FollowTarget()
    {
        var rope = RopeController.instance;
        if (rope == null || float.IsNaN(ropeNavigatorPosition.X)) return;
        var p = rope.GetNavigatorPosition();
        var delta = ropeNavigatorPosition - p;
        if (delta.Length() <= maxDragPerFrame)
        {
            rope.SetNavigatorPosition(ropeNavigatorPosition);
            ropeNavigatorPosition = new Vector2(float.NaN, float.NaN);
        }
        else
        {
            rope.SetNavigatorPosition(p + RopeMath.Unit(delta) * maxDragPerFrame);
        }
        rope.hasPicked = true;
        PointBackAlong(rope);
    }

    /// <summary>Turns the free end's up axis back along the rope's last segment.</summary>
    private void PointBackAlong(RopeController rope)
    {
        var line = rope.line;
        if (line == null || line.PositionCount < 2 || rope.navigator == null) return;
        var a = line.GetPosition(line.PositionCount - 1);
        var b = line.GetPosition(line.PositionCount - 2);
        var v = new Vector2(b.X - a.X, b.Y - a.Y);
        if (v.LengthSquared() < 1e-10f) return;
        var end = rope.navigator.CacheTransform;
        float wanted = MathF.Atan2(-v.X, v.Y) * (180f / MathF.PI);
        float turn = Math.Clamp(Wrap(wanted - end.Rotation), -50000f * Runtime.Time.DeltaTime, 50000f * Runtime.Time.DeltaTime);
        end.Rotation = turn == 0f ? wanted : end.Rotation + turn;
    }

    private static float Wrap(float degrees)
    {
        float d = degrees % 360f;
        if (d > 180f) d -= 360f;
        if (d < -180f) d += 360f;
        return d;
    }

    /// <summary>The goal's collider under <paramref name="worldPosition"/>, or null.</summary>
    private Collider2D? GoalAt(Vector2 worldPosition)
    {
        var hit = _physics.OverlapCircle(worldPosition, 0.5f, layermaskTarget);
        return hit != null && hit.CompareTag("EndPoint") ? hit : null;
    }

    private bool isPickAtGoal(Vector2 worldPosition) => GoalAt(worldPosition) != null;

    private RopeLevel? Level => _game?.currentRopeLevel;

    // The end is taken in by the home's admission point when brought near it.
    private void KeepAtHome(RopeController rope)
    {
        var home = Level?.home;
        var admission = home?.admissionPoint;
        if (home == null || admission == null) return;
        if (admission.isFit(ropeNavigatorPosition))
        {
            ropeNavigatorPosition = admission.Transform.Position2D;
            home.connectedRope = rope;
        }
        else
        {
            home.connectedRope = null;
        }
    }

    // The goal's hint shows while the end is over the goal.
    private void MarkGoal(RopeController rope)
    {
        var endPoint = Level?.endPoint;
        if (endPoint == null) return;
        if (isPickAtGoal(rope.GetNavigatorPosition())) endPoint.ShowHint();
        else endPoint.HideHint();
    }

    private Vector2 ToWorld(Vector2 screen) => (mainCamera ?? Runtime.Rendering.MainCamera).ScreenToWorld(screen);

    private void Release(RopeController rope, Collider2D goal)
    {
        if (_game != null) _game.canControlUI = false;
        Runtime.Log.Debug("Release people");
        Level?.endPoint?.HideHint();
        ropeNavigatorPosition = goal.Transform.Position2D;
        var path = rope.GetPositions();
        SoundManager.instance?.PlaySound(GameSounds.RopeInteract);
        Released?.Invoke(path, (path.Length - 1) * 0.005f);
        canControl = false;
    }

    private bool OverInterface() => UIManager.InstanceOrNull?.IsPoiterUI() == true;

    /// <summary>What the console keeps for one finger the framework registered.</summary>
    private sealed class FingerControl
    {
        private readonly RopeConsoleController _console;
        private readonly Vector2 _currentNavPosition;
        private Vector2 _delta;

        public FingerControl(RopeConsoleController console, MultipleTouchController.Touch touch)
        {
            _console = console;
            _currentNavPosition = RopeController.instance?.GetNavigatorPosition() ?? Vector2.Zero;
            touch.onTouchStart = Down;
            touch.onDragging = Move;
            touch.onTouchEnd = Up;
        }

        private bool HasControl => _console._inControl == this && _console.canControl;

        private void Down(Vector2 screen)
        {
            // A press on a button or an advert's close is not a grab of the rope.
            if (_console._inControl != null || !_console.canControl || _console.OverInterface()) return;
            _console._inControl = this;
            _delta = _console.ToWorld(screen) - _currentNavPosition;
            _console.Level?.ActiveHint(false);
            _console.stopTouch = EndControl;
        }

        private void Move(Vector2 screen)
        {
            if (!HasControl) return;
            var world = _console.ToWorld(screen);
            _console._game?.UserStartPlay();
            _console.ropeNavigatorPosition = world - _delta;
            var rope = RopeController.instance;
            if (rope == null) return;
            _console.KeepAtHome(rope);
            _console.MarkGoal(rope);
        }

        private void EndControl()
        {
            if (_console._inControl != this) return;
            _console._inControl = null;
            _console.stopTouch = NoStop;
        }

        private void Up(Vector2 screen)
        {
            if (!HasControl) return;
            var rope = RopeController.instance;
            var goal = rope == null ? null : _console.GoalAt(rope.GetNavigatorPosition());
            if (rope != null && goal != null) _console.Release(rope, goal);
            _console.stopTouch();
        }
    }
}
