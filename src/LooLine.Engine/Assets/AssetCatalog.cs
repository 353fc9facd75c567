using LooLine.Engine.Runtime;
using LooLine.Engine.Scene;

namespace LooLine.Engine.Assets;

/// <summary>
/// Everything the game loads by path: scene-object templates ("Level/Level7", "UI/WinMenu",
/// "VFX/VFX_Confetti", "SoundManager") and plain assets of any type (clips, palettes). A folder
/// is the part of a path before its last '/'; folder queries look only at direct members, in
/// the order they were registered. A missing path gives null, as the game expects, and so does
/// a template whose check refuses it (<see cref="Template.Check"/>): folder queries and
/// <see cref="Exists"/> see every registered template without reading any data.
/// </summary>
public sealed class AssetCatalog
{
    private readonly GameRuntime _runtime;
    private readonly Dictionary<string, Template> _templates = new(StringComparer.Ordinal);
    private readonly List<Template> _templateOrder = new();
    private readonly Dictionary<string, object> _assets = new(StringComparer.Ordinal);
    private readonly List<KeyValuePair<string, object>> _assetOrder = new();

    internal AssetCatalog(GameRuntime runtime) => _runtime = runtime;

    /// <summary>
    /// Registers a template built by <paramref name="build"/>; its root carries <paramref name="rootComponentType"/>.
    /// <paramref name="check"/>, when given, runs once, on the template's first load, and refuses it by answering false.
    /// </summary>
    public Template Register(string path, Func<SceneObject> build, Type? rootComponentType = null, Func<bool>? check = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(build);
        if (rootComponentType != null && !typeof(Component).IsAssignableFrom(rootComponentType))
            throw new ArgumentException($"'{rootComponentType.Name}' is not a component type.", nameof(rootComponentType));
        if (_templates.ContainsKey(path)) throw new ArgumentException($"A template is already registered at '{path}'.", nameof(path));
        var template = new Template(path, build, rootComponentType, check);
        _templates.Add(path, template);
        _templateOrder.Add(template);
        return template;
    }

    /// <summary>
    /// Registers a template at <paramref name="path"/> in place of the one there, if any (a stand-in
    /// a test puts where the game's own template would load); instances already made are kept.
    /// </summary>
    public Template Replace(string path, Func<SceneObject> build, Type? rootComponentType = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (_templates.Remove(path, out var old)) _templateOrder.Remove(old);
        return Register(path, build, rootComponentType);
    }

    /// <summary>True when a template is registered at <paramref name="path"/>, checked or not.</summary>
    public bool Exists(string path) => path != null && _templates.ContainsKey(path);

    /// <summary>The template at <paramref name="path"/>, or null (also when its check refuses it; the check says why).</summary>
    public Template? Load(string path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        if (_templates.TryGetValue(path, out var template)) return template.Check() ? template : null;
        _runtime.Log.Debug($"No template at '{path}'.");
        return null;
    }

    /// <summary>Builds the template and adds it under <paramref name="parent"/>, or to the loaded scene, so it comes to life.</summary>
    public SceneObject Instantiate(Template template, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        var root = template.Build();
        if (parent != null) root.Transform.SetParent(parent, false);
        else _runtime.Scenes.Active.Add(root);
        return root;
    }

    /// <summary>Templates directly in <paramref name="folder"/> whose root carries <paramref name="componentType"/> or a subtype; none is built.</summary>
    public int CountInFolder(string folder, Type componentType)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(componentType);
        folder = folder.TrimEnd('/');
        int n = 0;
        foreach (var t in _templateOrder)
        {
            if (t.RootComponentType != null && componentType.IsAssignableFrom(t.RootComponentType) && IsDirectlyIn(t.Path, folder)) n++;
        }
        return n;
    }

    /// <summary>Registers a plain asset (a clip, a palette) at <paramref name="path"/>.</summary>
    public void RegisterAsset<T>(string path, T asset) where T : class
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(asset);
        if (_assets.ContainsKey(path)) throw new ArgumentException($"An asset is already registered at '{path}'.", nameof(path));
        _assets.Add(path, asset);
        _assetOrder.Add(new KeyValuePair<string, object>(path, asset));
    }

    /// <summary>The asset of type <typeparamref name="T"/> at <paramref name="path"/> (a template too, when asked for one), or null.</summary>
    public T? LoadAsset<T>(string path) where T : class
    {
        if (string.IsNullOrEmpty(path)) return null;
        if (_assets.TryGetValue(path, out var asset) && asset is T typed) return typed;
        if (_templates.TryGetValue(path, out var template) && template is T typedTemplate) return template.Check() ? typedTemplate : null;
        _runtime.Log.Debug($"No {typeof(T).Name} at '{path}'.");
        return null;
    }

    /// <summary>
    /// Appends every asset of type <typeparamref name="T"/> directly in <paramref name="folder"/>, in registration order;
    /// templates unchecked, so a caller that builds one checks it first.
    /// </summary>
    public void LoadAllAssets<T>(string folder, List<T> results) where T : class
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(results);
        folder = folder.TrimEnd('/');
        foreach (var (path, asset) in _assetOrder)
        {
            if (asset is T typed && IsDirectlyIn(path, folder)) results.Add(typed);
        }
        if (!typeof(T).IsAssignableFrom(typeof(Template))) return;
        foreach (var t in _templateOrder)
        {
            if (IsDirectlyIn(t.Path, folder)) results.Add((T)(object)t);
        }
    }

    /// <summary>True when the path names a member of the folder itself, not of a subfolder.</summary>
    private static bool IsDirectlyIn(string path, string folder)
    {
        int slash = path.LastIndexOf('/');
        if (folder.Length == 0) return slash < 0;
        return slash == folder.Length && path.StartsWith(folder, StringComparison.Ordinal);
    }
}
