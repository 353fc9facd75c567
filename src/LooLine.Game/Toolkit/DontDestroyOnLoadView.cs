using LooLine.Engine.Scene;

namespace LooLine.Game.Toolkit;

/// <summary>Keeps its object across scene loads; a second copy removes itself.</summary>
public class DontDestroyOnLoadView : Component
{
    private readonly List<DontDestroyOnLoadView> _found = new();

    /// <inheritdoc />
    protected override void OnCreated()
    {
        _found.Clear();
        Runtime.Scenes.FindObjectsOfType(_found);
        if (_found.Count > 1) SceneObject.Destroy();
        else Runtime.Scenes.DontDestroyOnLoad(SceneObject);
    }
}
