using LooLine.Engine.Scene;
using LooLine.Engine.UI;

namespace LooLine.Game.Startup;

/// <summary>A button that loads the scene named <see cref="sceneName"/>, replacing the open ones.</summary>
public sealed class SceneOpen : Component
{
    /// <summary>The scene the button opens.</summary>
    public string sceneName = "";

    /// <inheritdoc />
    protected override void OnStarted() => GetComponent<Button>()?.OnClick.Add(() => Runtime.Scenes.Load(sceneName));
}
