using LooLine.Engine.Scene;

namespace LooLine.Engine.Assets;

/// <summary>
/// A scene-object template addressed by path: a builder that makes a fresh detached tree each
/// time. Code-built templates (menus, effects) and data-backed ones (a level file) look alike.
/// <see cref="RootComponentType"/> says what the root carries, so folders can be counted by
/// component type without building anything.
/// </summary>
public sealed class Template
{
    private readonly Func<SceneObject> _build;

    internal Template(string path, Func<SceneObject> build, Type? rootComponentType)
    {
        Path = path;
        _build = build;
        RootComponentType = rootComponentType;
    }

    /// <summary>The path the template is registered under ("Level/Level7").</summary>
    public string Path { get; }

    /// <summary>The component type the built root carries, when the registrant declared one.</summary>
    public Type? RootComponentType { get; }

    /// <summary>A new detached tree; it comes to life once it is added to a scene.</summary>
    public SceneObject Build()
    {
        var root = _build() ?? throw new InvalidOperationException($"Template '{Path}' built nothing.");
        if (root.Scene != null || root.Parent != null || root.IsDestroyed)
            throw new InvalidOperationException($"Template '{Path}' must build a new detached object, not '{root.Name}'.");
        return root;
    }

    /// <inheritdoc />
    public override string ToString() => Path;
}
