using System.Numerics;
using LooLine.Engine.Animation;
using LooLine.Engine.Events;
using LooLine.Engine.Input;
using LooLine.Engine.Physics2D;
using LooLine.Engine.Rendering;
using LooLine.Engine.Runtime;
using LooLine.Engine.Scene;
using LooLine.Game.Content.Art;
using LooLine.Game.Core;
using LooLine.Game.Progress;
using LooLine.Game.Qelt;
using LooLine.Game.Sound;
using LooLine.Game.UI;

namespace LooLine.Game.Draw;

/// <summary>
/// A character of a draw level: the player draws its line with the pointer, it walks the line
/// in three seconds when the level says so, and it turns contacts on the way into outcomes.
/// It holds the parts that do each: <see cref="CharacterStroke"/>, <see cref="CharacterWalk"/>,
/// <see cref="CharacterLook"/>, <see cref="CharacterFace"/> and <see cref="CharacterContacts"/>.
/// </summary>
public class CharacterController : Component
{
    /// <summary>Room for a long stroke up front, so drawing does not grow the point lists mid-stroke.</summary>
    public const int StrokeCapacity = 512;

    private GameManager _game = null!;
    private EventBus _events = null!;
    private InputState _input = null!;
    private Camera _camera = null!;
    private GameClock _clock = null!;
    private CharacterStroke _stroke = null!;
    private CharacterWalk _walk = null!;
    private CharacterLook _look = null!;
    private CharacterFace _face = null!;
    private CharacterContacts _contacts = null!;
    private Collider2D? _body;
    private GamePlay? _puzzle;
    private SoundManager? _sound;

    /// <summary>Identifies the character within its level.</summary>
    public int ID;

    /// <summary>Animation looped while walking.</summary>
    public string runAnimName = "run";

    /// <summary>Boy or girl: which goals take it and which skin it wears.</summary>
    public eTypeCharacter eTypeCharacter;

    /// <summary>Line looks, one per brush id.</summary>
    public LineBrush[] materials = Array.Empty<LineBrush>();

    /// <summary>The accepted points of the current stroke, in drawing order.</summary>
    public readonly List<Vector3> fingerPositions = new(StrokeCapacity);

    /// <summary>The drawn line, in world coordinates.</summary>
    public LineRenderer lineRenderer = null!;

    /// <summary>The segment shown while the finger is behind an obstacle.</summary>
    public LineRenderer invalidLineRenderer = null!;

    /// <summary>The character's body.</summary>
    public SkeletonAnimation skeletonAnimation = null!;

    /// <summary>The brush effect following the finger during the stroke; may be absent.</summary>
    public ParticleSystem? brushPS;

    /// <summary>The goal found under the end of the last finished stroke.</summary>
    public Toilet? myToilet;

    /// <summary>A stroke is in progress.</summary>
    public bool isValid;

    /// <summary>The stroke was accepted at a goal.</summary>
    public bool findedToilet;

    /// <summary>The character was stopped because the level was lost.</summary>
    public bool endgame;

    /// <summary>Base horizontal facing: 1, or −1 for pets.</summary>
    public int scaleX = 1;

    /// <summary>The pivot a pet turns about (the skeleton's parent).</summary>
    public Transform centerTrfm = null!;

    /// <summary>True once the walk reached its end.</summary>
    public bool Arrived => _walk?.Arrived ?? false;

    /// <summary>Length of the accepted stroke divided by the walk time.</summary>
    public float Velocity => _walk?.Velocity ?? 0f;

    /// <summary>The mood the face shows now.</summary>
    public Expression Mood => _face?.Mood ?? Expression.Calm;

    /// <inheritdoc />
    protected override void OnStarted()
    {
        var runtime = Runtime;
        _game = GameManager.Instance;
        _sound = SoundManager.instance;
        _events = runtime.Events;
        _input = runtime.Input;
        _camera = runtime.Rendering.MainCamera;
        _clock = runtime.Time;
        _look = new CharacterLook(this, _game);
        // A happy-mode walker reports its pick, arrival and hit to the puzzle instead of the level.
        _puzzle = _game.mode == Mode.Happy ? GamePlay.instance : null;
        _body = GetComponent<Collider2D>();
        _walk = new CharacterWalk(this, _look, _body, OnArrived);
        _stroke = new CharacterStroke(this, _game, runtime.Physics, _events, UIManager.Instance, _sound, runtime.Random, _puzzle);
        _contacts = new CharacterContacts(this, _look, _walk, _game, _events, runtime.Pool, _sound, runtime.Random, _puzzle);

        centerTrfm = skeletonAnimation.Transform.Parent ?? Transform;
        RefreshBrush();
        _events.StartListening(GameEvents.EndGame, EndGame, "");
        _look.Dress(UserConfig.Instance, runtime.Log);
        _events.StartListening(GameEvents.ChangeSkin, ChangeSkin, this);
        _face = new CharacterFace(this, _game);
    }

    /// <summary>A skin was put on in the shop or claimed: a character of its kind wears it at once.</summary>
    public void ChangeSkin()
    {
        var data = _events.GetDataGroup(GameEvents.ChangeSkin);
        if (data.Count > 0) _look.Redress(data[0].ToInt(), UserConfig.Instance, Runtime.Log);
    }

    /// <summary>The line takes the look of the brush in use (from the start on; before it, the start does it).</summary>
    public void RefreshBrush()
    {
        if (_game == null || materials.Length == 0 || lineRenderer == null) return;
        int id = _game.userData.currentBrushId;
        materials[id >= 0 && id < materials.Length ? id : 0].ApplyTo(lineRenderer);
    }

    /// <summary>True when the stroke was accepted at a goal.</summary>
    public bool FindedToilet() => findedToilet;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        _walk.Update();
        _face.Update(_clock.DeltaTime);
        if (!_game.canControl) return;
        var world = _camera.ScreenToWorld(_input.PointerPosition);
        _stroke.Follow(_input, new Vector3(world, 0f));
    }

    /// <summary>Walks the accepted stroke in three seconds.</summary>
    public virtual void Run()
    {
        _walk.Start(_game.petModeOn);
        _face.Walk();
    }

    /// <summary>Turns to face the stretch of the line that starts at waypoint <paramref name="index"/>.</summary>
    public void OnWayPointChange(int index) => _walk.OnWayPointChange(index);

    private void OnArrived()
    {
        _face.Arrive();
        if (_puzzle != null)
        {
            (this as Happy.Needer)?.RunFinish();
            _puzzle.CheckWin();
            return;
        }
        _events.EmitEventData(GameEvents.EndGame, true, 0f);
        _game.InstantiatePrefab(Effects.Confetti, Transform.Position);
        _sound?.PlaySound(GameSounds.Star3);
        if (_game.petModeOn) Heart();
        if (_game.currentLevel?.eTypeGoal != eTypeGoal.Toilet) return;
        // Gone into the toilet: the body is out of sight and the toilet celebrates.
        _look.Hide();
        bool female = eTypeCharacter == eTypeCharacter.Female;
        var goal = myToilet != null ? myToilet.Transform.Position : Transform.Position;
        _game.InstantiatePrefab(female ? Effects.FemaleWin : Effects.MaleWin, goal + new Vector3(female ? 0.2f : 0f, -1f, 0f) * Effects.Scale);
    }

    /// <summary>A pet's spin while walking: 180 degrees per unit travelled.</summary>
    public void Rotate(float vel) => _look.Spin(vel, _clock.DeltaTime);

    /// <summary>A pet's pose on arrival.</summary>
    public void Heart() => _look.HomePose();

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider2D other)
    {
        if (_body != null) _contacts.Touch(_body, other);
    }

    /// <summary>On a lost level, stops where it stands.</summary>
    public void EndGame()
    {
        if (_events.GetBool(GameEvents.EndGame)) return;
        endgame = true;
        _walk.Stop();
        _face.Lose();
    }
}
