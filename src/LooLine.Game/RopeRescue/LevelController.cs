using System.Numerics;
using LooLine.Engine.Physics2D;
using LooLine.Engine.Scene;
using LooLine.Game.Core;
using LooLine.Game.Progress;
using LooLine.Game.Rope;

namespace LooLine.Game.RopeRescue;

/// <summary>
/// Root of a rope-rescue level: takes the obstacles' snapshot the rope wraps around, ties the rope
/// to the home and, once the rope is let go over the goal, sends the character down it.
/// </summary>
public sealed class LevelController : Component
{
    private ObstacleController[] obstacles = Array.Empty<ObstacleController>();
    private PolygonCollider2D[] _colls = Array.Empty<PolygonCollider2D>();

    /// <summary>One mirror per obstacle collider, the rope's corridor test runs on them.</summary>
    public PolygonCollider2DMirror[] colls = Array.Empty<PolygonCollider2DMirror>();

    /// <summary>The rope's first stretch points the other way.</summary>
    public bool dirLeftCharacter;

    /// <summary>The character faces left while running to the toilet.</summary>
    public bool dirLeftToilet;

    public HomeController? home;
    public RopeController? rope;

    /// <summary>Where the rope must be let go, and where the character drops.</summary>
    public Transform? goal;

    public EndPoint? endPoint;
    public CharacterController? character;
    public Transform? toilet;

    /// <summary>The winning path of the rope's end, shown on request.</summary>
    public SceneObject? hint;

    private Action<Vector3[], float>? _released;

    /// <inheritdoc />
    protected override void OnStarted()
    {
        var game = GameManager.Instance;
        game.canControlUI = true;
        CameraResize.Instance.ResetOrthor();
        obstacles = SceneObject.GetComponentsInChildren<ObstacleController>();
        var found = new List<PolygonCollider2D>();
        foreach (var o in obstacles) found.AddRange(o.SceneObject.GetComponentsInChildren<PolygonCollider2D>(includeInactive: true));
        _colls = found.ToArray();
        var r = rope ?? throw new InvalidOperationException($"The rope level '{SceneObject.Name}' has no rope.");
        colls = new PolygonCollider2DMirror[_colls.Length];
        for (int i = 0; i < _colls.Length; i++) colls[i] = new PolygonCollider2DMirror(_colls[i], r.lineWidth2);
        foreach (var m in colls) m.UpdateValue();
        r.colls = colls;
        home?.Init(true);
        endPoint = goal?.SceneObject.GetComponent<EndPoint>();
        if (UserConfig.Instance.curLevel == 1) ActiveHint(true);
        var console = game.ropeConsoleController;
        if (console != null)
        {
            _released = (path, seconds) => character?.Move(path, seconds);
            console.Released += _released;
        }
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        var console = GameManager.InstanceOrNull?.ropeConsoleController;
        if (console != null && _released != null) console.Released -= _released;
    }

    /// <summary>Shows or hides the winning path.</summary>
    public void ActiveHint(bool active) => hint?.SetActive(active);

    /// <summary>Removes the level.</summary>
    public void RecycleLevel() => SceneObject.Destroy();
}
