using LooLine.Engine.Rendering;
using LooLine.Engine.Scene;

namespace LooLine.Game.Draw;

/// <summary>A floor shadow that shows only while its body is in sight: a hidden character leaves none behind.</summary>
public sealed class BodyShadow : Component
{
    private SpriteRenderer? _renderer;
    private bool _bodyShown = true;

    /// <summary>The body the shadow belongs to.</summary>
    public SceneObject? body;

    /// <inheritdoc />
    protected override void OnStarted() => _renderer = GetComponent<SpriteRenderer>();

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        // Only a change of the body's sight is passed on, so whoever else shows or hides the shadow is not overruled.
        if (_renderer == null || body == null || body.ActiveInHierarchy == _bodyShown) return;
        _bodyShown = body.ActiveInHierarchy;
        _renderer.Visible = _bodyShown;
    }
}
