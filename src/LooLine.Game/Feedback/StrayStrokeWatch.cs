using System.Numerics;
using LooLine.Engine.Input;
using LooLine.Engine.Physics2D;
using LooLine.Engine.Rendering;
using LooLine.Engine.Scene;
using LooLine.Game.Core;
using LooLine.Game.Draw;
using LooLine.Game.UI;

namespace LooLine.Game.Feedback;

/// <summary>
/// Watches for strokes that start on no character (on the level, not on the interface) and shows
/// the refused sign where the finger lets go; strokes that start on a character are judged by the
/// character itself.
/// </summary>
public sealed class StrayStrokeWatch : Component
{
    private GameManager _game = null!;
    private InputState _input = null!;
    private PhysicsWorld2D _physics = null!;
    private Camera _camera = null!;
    private UIManager? _ui;
    private bool _stray;

    /// <inheritdoc />
    protected override void OnStarted()
    {
        _game = GameManager.Instance;
        _input = Runtime.Input;
        _physics = Runtime.Physics;
        _camera = Runtime.Rendering.MainCamera;
        _ui = UIManager.Instance;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_game.currentLevel == null || !_game.canControl)
        {
            _stray = false;
            return;
        }
        if (_input.PointerPressed) _stray = !OverInterface() && _physics.OverlapCircle(Pointer(), CharacterStroke.PickRadius, _game.layerCharacter) == null;
        if (_input.PointerReleased && _stray)
        {
            _stray = false;
            var at = Pointer();
            RefusedStrokeSign.Show(Runtime, new Vector3(at, 0f));
        }
    }

    private bool OverInterface() => _ui != null && _ui.IsPoiterUI();

    private Vector2 Pointer() => _camera.ScreenToWorld(_input.PointerPosition);
}
