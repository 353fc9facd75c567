namespace LooLine.Engine.Animation;

/// <summary>
/// A rig: bones (parents first), slots in setup draw order, skins by name and animations by
/// name. The game builds its rigs in code. Once a <see cref="Skeleton"/> has been made from
/// the rig its bones and slots are fixed, since every skeleton sizes its pose arrays from
/// them; skins and animations may still be added.
/// </summary>
public sealed class SkeletonData
{
    /// <summary>Name of the skin every rig has, used where the skin in use has no entry.</summary>
    public const string DefaultSkinName = "default";

    private readonly List<BoneData> _bones = new();
    private readonly List<SlotData> _slots = new();
    private readonly List<Skin> _skins = new();
    private readonly List<AnimationClip> _animations = new();
    private bool _locked;

    /// <summary>An empty rig named <paramref name="name"/> with only its default skin.</summary>
    public SkeletonData(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        DefaultSkin = new Skin(this, DefaultSkinName);
        _skins.Add(DefaultSkin);
    }

    /// <summary>The rig's name, for log lines.</summary>
    public string Name { get; }

    /// <summary>Bones, parents before children.</summary>
    public IReadOnlyList<BoneData> Bones => _bones;

    /// <summary>Slots in setup draw order (first drawn first).</summary>
    public IReadOnlyList<SlotData> Slots => _slots;

    /// <summary>Skins, the default skin first.</summary>
    public IReadOnlyList<Skin> Skins => _skins;

    /// <summary>The animations.</summary>
    public IReadOnlyList<AnimationClip> Animations => _animations;

    /// <summary>The skin every lookup falls back to.</summary>
    public Skin DefaultSkin { get; }

    /// <summary>Adds a bone under <paramref name="parent"/> (null for a root) in its setup pose.</summary>
    public BoneData AddBone(string name, string? parent = null, float x = 0f, float y = 0f, float rotation = 0f, float scaleX = 1f, float scaleY = 1f)
    {
        ThrowIfLocked();
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (FindBone(name) != null) throw new ArgumentException($"Rig '{Name}' already has a bone '{name}'.", nameof(name));
        BoneData? parentData = null;
        if (parent != null) parentData = FindBone(parent) ?? throw new ArgumentException($"Rig '{Name}' has no bone '{parent}'.", nameof(parent));
        var bone = new BoneData(_bones.Count, name, parentData)
        {
            X = x,
            Y = y,
            Rotation = rotation,
            ScaleX = scaleX,
            ScaleY = scaleY,
        };
        _bones.Add(bone);
        return bone;
    }

    /// <summary>Adds a slot on <paramref name="bone"/>, drawn above every slot added before it.</summary>
    public SlotData AddSlot(string name, string bone, string? attachmentName = null)
    {
        ThrowIfLocked();
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (FindSlot(name) != null) throw new ArgumentException($"Rig '{Name}' already has a slot '{name}'.", nameof(name));
        var boneData = FindBone(bone) ?? throw new ArgumentException($"Rig '{Name}' has no bone '{bone}'.", nameof(bone));
        var slot = new SlotData(_slots.Count, name, boneData, string.IsNullOrEmpty(attachmentName) ? null : attachmentName);
        _slots.Add(slot);
        return slot;
    }

    /// <summary>
    /// Adds an empty skin named <paramref name="name"/>; with <paramref name="dress"/>, a skin that
    /// <paramref name="dress"/> fills the first time it is used, so a rig with many looks only
    /// builds the ones worn.
    /// </summary>
    public Skin AddSkin(string name, Action<Skin>? dress = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (FindSkin(name) != null) throw new ArgumentException($"Rig '{Name}' already has a skin '{name}'.", nameof(name));
        var skin = new Skin(this, name, dress);
        _skins.Add(skin);
        return skin;
    }

    /// <summary>Adds an empty animation named <paramref name="name"/>; give it keys and events next.</summary>
    public AnimationClip AddAnimation(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (FindAnimation(name) != null) throw new ArgumentException($"Rig '{Name}' already has an animation '{name}'.", nameof(name));
        var clip = new AnimationClip(this, name);
        _animations.Add(clip);
        return clip;
    }

    /// <summary>The bone with that name, or null.</summary>
    public BoneData? FindBone(string name) => Find(_bones, name, static b => b.Name);

    /// <summary>The slot with that name, or null.</summary>
    public SlotData? FindSlot(string name) => Find(_slots, name, static s => s.Name);

    /// <summary>The skin with that name, or null.</summary>
    public Skin? FindSkin(string name) => Find(_skins, name, static s => s.Name);

    /// <summary>The animation with that name, or null.</summary>
    public AnimationClip? FindAnimation(string name) => Find(_animations, name, static a => a.Name);

    /// <inheritdoc />
    public override string ToString() => Name;

    internal void Lock() => _locked = true;

    private void ThrowIfLocked()
    {
        if (_locked) throw new InvalidOperationException($"Rig '{Name}' is in use; its bones and slots are fixed.");
    }

    // Rigs hold a few dozen parts at most, and lookups happen on skin and animation changes,
    // not per frame, so a scan beats keeping a dictionary per kind in step.
    private static T? Find<T>(List<T> items, string name, Func<T, string> nameOf) where T : class
    {
        for (int i = 0; i < items.Count; i++)
        {
            if (string.Equals(nameOf(items[i]), name, StringComparison.Ordinal)) return items[i];
        }
        return null;
    }
}
