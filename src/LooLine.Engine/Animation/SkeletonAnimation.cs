using System.Numerics;
using LooLine.Engine.Rendering;
using LooLine.Engine.Runtime;

namespace LooLine.Engine.Animation;

/// <summary>
/// A skeletal puppet on a scene object: a <see cref="Skeleton"/> of <see cref="SkeletonData"/>
/// posed each frame by its <see cref="AnimationState"/>. Time advances in the update phase
/// (so listeners run there); the pose is applied late in the frame, after everything that
/// frame may have changed animations, skins or attachments. As a renderer it draws every
/// slot's attachment in draw order through its bone and the object's transform, so a negative
/// x scale on the object mirrors the whole puppet; each slot is tinted by its colour and by
/// <see cref="Renderer.Color"/>. With a <see cref="SkeletonGraphic"/> on the same object the
/// puppet is shown in the interface instead.
/// </summary>
public sealed class SkeletonAnimation : Renderer
{
    private Skeleton? _skeleton;
    private ProjectionCache[] _slotCaches = [];

    /// <summary>The rig. Changing it takes effect with <see cref="Initialize"/>(overwrite: true).</summary>
    public SkeletonData? SkeletonData { get; set; }

    /// <summary>Skin worn from initialisation; null or empty for the default skin.</summary>
    public string? InitialSkinName { get; set; }

    /// <summary>Animation started on track 0 at initialisation, if any.</summary>
    public string? AnimationName { get; set; }

    /// <summary>Whether <see cref="AnimationName"/> loops.</summary>
    public bool Loop { get; set; }

    /// <summary>Plays on real time, so a puppet in a menu moves while game time is paused.</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>The tracks; kept across re-initialisation, so listeners stay subscribed.</summary>
    public AnimationState AnimationState { get; } = new();

    /// <summary>True once a skeleton exists.</summary>
    public bool IsValid => _skeleton != null;

    /// <summary>The posed skeleton; made on first use once <see cref="SkeletonData"/> is set.</summary>
    public Skeleton Skeleton
    {
        get
        {
            if (_skeleton == null) Initialize(false);
            return _skeleton ?? throw new InvalidOperationException($"'{SceneObject?.Name}' has no rig to animate.");
        }
    }

    /// <summary>
    /// Builds the skeleton from <see cref="SkeletonData"/>: initial skin, setup pose, and the
    /// initial animation. Without <paramref name="overwrite"/> an existing skeleton is kept;
    /// with it every track is cleared (their entries end) and the skeleton is made again.
    /// </summary>
    public void Initialize(bool overwrite)
    {
        if (_skeleton != null && !overwrite) return;
        var log = SceneObject?.Runtime?.Log ?? GameRuntime.CurrentOrNull?.Log;
        var data = SkeletonData;
        AnimationState.Bind(data, log);
        _skeleton = null;
        if (data == null) return;

        var skeleton = new Skeleton(data, log);
        _skeleton = skeleton;
        _slotCaches = new ProjectionCache[skeleton.Slots.Count];
        for (int i = 0; i < _slotCaches.Length; i++) _slotCaches[i] = new ProjectionCache();
        // Sized for the shared drawings that animations and game code swap in (faces, hands), so showing one mid-play allocates nothing.
        foreach (var entry in data.DefaultSkin.Entries) _slotCaches[entry.Key.Slot].Reserve(entry.Value.Sprite);
        if (!string.IsNullOrEmpty(InitialSkinName)) skeleton.SetSkin(InitialSkinName);
        if (!string.IsNullOrEmpty(AnimationName)) AnimationState.SetAnimation(0, AnimationName, Loop);
        AnimationState.Apply(skeleton);
        skeleton.UpdateWorldTransform();
    }

    /// <inheritdoc />
    protected override void OnCreated() => Initialize(false);

    /// <inheritdoc />
    protected override void Draw(DrawList list, Camera camera)
    {
        if (GetComponent<SkeletonGraphic>() != null) return; // shown in the interface instead
        AppendSlots(list, Transform.LocalToWorld * camera.WorldToScreenMatrix, Color);
    }

    /// <summary>
    /// Appends every shown attachment in draw order, from skeleton space through <paramref name="skeletonToScreen"/>;
    /// a slot whose bone, attachment and tint held still since the last frame is copied from its cache.
    /// </summary>
    internal void AppendSlots(DrawList list, in Matrix3x2 skeletonToScreen, Color tint)
    {
        var skeleton = _skeleton;
        if (skeleton == null) return;
        int count = skeleton.Slots.Count;
        for (int i = 0; i < count; i++)
        {
            var slot = skeleton.SlotAt(i);
            var attachment = slot.Attachment;
            if (attachment == null) continue;
            var m = attachment.Local * slot.Bone.World * skeletonToScreen;
            _slotCaches[i].Append(list, attachment.Sprite, m, slot.Color * tint);
        }
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_skeleton == null) return;
        var time = Runtime.Time;
        AnimationState.Update(UnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime);
    }

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        var skeleton = _skeleton;
        if (skeleton == null) return;
        AnimationState.Apply(skeleton);
        skeleton.UpdateWorldTransform();
    }
}
