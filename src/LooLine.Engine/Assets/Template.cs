using LooLine.Engine.Scene;

namespace LooLine.Engine.Assets;

/// <summary>
/// A scene-object template addressed by path: a builder that makes a fresh detached tree each
/// time. Code-built templates (menus, effects) and data-backed ones (a level file) look alike.
/// <see cref="RootComponentType"/> says what the root carries, so folders can be counted by
/// component type without building anything. A data-backed template may carry a check that
/// reads its data on first use, so registering many costs no reading; one its check refuses
/// is never built.
/// </summary>
public sealed class Template
{
    private readonly Func<SceneObject> _build;
    private Func<bool>? _check;
    private bool _usable = true;

    internal Template(string path, Func<SceneObject> build, Type? rootComponentType, Func<bool>? check)
    {
        Path = path;
        _build = build;
        RootComponentType = rootComponentType;
        _check = check;
    }

    /// <summary>The path the template is registered under ("Level/Level7").</summary>
    public string Path { get; }

    /// <summary>The component type the built root carries, when the registrant declared one.</summary>
    public Type? RootComponentType { get; }

    /// <summary>
    /// True when the template can be built. Its check, if any, runs on the first call only
    /// (reading and checking the data behind it); its answer holds from then on.
    /// </summary>
    public bool Check()
    {
        if (_check is { } check)
        {
            _check = null;
            // A check that throws leaves the template refused: it is never built half-read.
            _usable = false;
            _usable = check();
        }
        return _usable;
    }

    /// <summary>A new detached tree; it comes to life once it is added to a scene.</summary>
    public SceneObject Build()
    {
        if (!Check()) throw new InvalidOperationException($"Template '{Path}' was refused by its check; nothing to build.");
        var root = _build() ?? throw new InvalidOperationException($"Template '{Path}' built nothing.");
        if (root.Scene != null || root.Parent != null || root.IsDestroyed)
            throw new InvalidOperationException($"Template '{Path}' must build a new detached object, not '{root.Name}'.");
        root.SourceTemplate = this;
        return root;
    }

    /// <summary>
    /// A new detached copy of one part of the template: the tree is built, <paramref name="pick"/>
    /// chooses the part in it, and the rest is dropped before it ever comes to life. Null when
    /// <paramref name="pick"/> chooses nothing.
    /// </summary>
    public SceneObject? BuildPart(Func<SceneObject, SceneObject?> pick)
    {
        ArgumentNullException.ThrowIfNull(pick);
        var root = Build();
        var part = pick(root);
        if (part == root) return part;
        if (part != null)
        {
            if (part.Transform.Root != root.Transform)
                throw new InvalidOperationException($"The part '{part.Name}' is not in a tree of template '{Path}'.");
            part.Transform.SetParent(null, false);
        }
        root.Destroy();
        return part;
    }

    /// <inheritdoc />
    public override string ToString() => Path;
}
