using System.Collections;
using LooLine.Engine.Physics2D;
using LooLine.Engine.Routines;
using LooLine.Engine.Runtime;

namespace LooLine.Engine.Scene;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. Hooks run in this order:
/// created → enabled → started (before its first frame) → fixed update / update / late update
/// (trigger and collision contacts come in the physics step, after fixed updates) → disabled →
/// destroyed. A component on an inactive or detached object is not created until
/// its object first becomes active in a scene.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    /// <summary>The object's transform.</summary>
    public Transform Transform => SceneObject.Transform;

    /// <summary>The runtime the object lives in; only valid once the object is in a scene.</summary>
    public GameRuntime Runtime => SceneObject.Runtime
        ?? throw new InvalidOperationException($"'{SceneObject.Name}' is not in a scene yet.");

    /// <summary>Whether the component's per-frame hooks run.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            SceneObject?.Runtime?.Lifecycle.RefreshEnabled(this);
        }
    }

    /// <summary>Enabled, not destroyed, and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && SceneObject.ActiveInHierarchy;

    /// <summary>True once the component (or its object) has been destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True when the component is alive: not destroyed and attached.</summary>
    public bool IsAlive => !IsDestroyed && SceneObject is { IsDestroyed: false };

    internal bool Created;
    internal bool EnabledNotified;
    internal bool Started;
    internal bool StartQueued;
    internal bool DestroyQueued;
    internal int UpdateSlot = -1;
    internal int LateUpdateSlot = -1;
    internal int FixedUpdateSlot = -1;
    internal ComponentHooks Hooks => _hooks ??= ComponentHooks.For(GetType());
    private ComponentHooks? _hooks;

    /// <summary>The first component of type <typeparamref name="T"/> on the same object.</summary>
    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    /// <summary>Starts a routine owned by this component; it stops with the component.</summary>
    public Routine StartRoutine(IEnumerator routine) => Runtime.Routines.Start(this, routine);

    /// <summary>Stops one routine of this component.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine != null) SceneObject.Runtime?.Routines.Stop(routine);
    }

    /// <summary>Stops every routine this component started.</summary>
    public void StopAllRoutines() => SceneObject.Runtime?.Routines.StopAll(this);

    internal void InvokeCreated() => OnCreated();
    internal void InvokeEnabled() => OnEnabled();
    internal void InvokeStarted() => OnStarted();
    internal void InvokeUpdate() => OnUpdate();
    internal void InvokeLateUpdate() => OnLateUpdate();
    internal void InvokeFixedUpdate() => OnFixedUpdate();
    internal void InvokeDisabled() => OnDisabled();
    internal void InvokeDestroyed() => OnDestroyed();
    internal void InvokeTriggerEnter(Collider2D other) => OnTriggerEnter(other);
    internal void InvokeTriggerStay(Collider2D other) => OnTriggerStay(other);
    internal void InvokeTriggerExit(Collider2D other) => OnTriggerExit(other);
    internal void InvokeCollisionEnter(Collider2D other) => OnCollisionEnter(other);
    internal void InvokeCollisionStay(Collider2D other) => OnCollisionStay(other);
    internal void InvokeCollisionExit(Collider2D other) => OnCollisionExit(other);

    /// <summary>Once, when the component first comes to life in an active object.</summary>
    protected virtual void OnCreated() { }

    /// <summary>Each time the component becomes enabled and active.</summary>
    protected virtual void OnEnabled() { }

    /// <summary>Once, before the component's first frame.</summary>
    protected virtual void OnStarted() { }

    /// <summary>Every frame.</summary>
    protected virtual void OnUpdate() { }

    /// <summary>Every frame, after updates, routines and tweens.</summary>
    protected virtual void OnLateUpdate() { }

    /// <summary>Every physics step.</summary>
    protected virtual void OnFixedUpdate() { }

    /// <summary>A trigger contact began between this object's collider and another.</summary>
    protected virtual void OnTriggerEnter(Collider2D other) { }

    /// <summary>A trigger contact lasts another physics step.</summary>
    protected virtual void OnTriggerStay(Collider2D other) { }

    /// <summary>A trigger contact ended.</summary>
    protected virtual void OnTriggerExit(Collider2D other) { }

    /// <summary>Two colliders that are not triggers, at least one on a body, began to touch.</summary>
    protected virtual void OnCollisionEnter(Collider2D other) { }

    /// <summary>A collision lasts another physics step.</summary>
    protected virtual void OnCollisionStay(Collider2D other) { }

    /// <summary>A collision ended.</summary>
    protected virtual void OnCollisionExit(Collider2D other) { }

    /// <summary>Each time the component stops being enabled and active.</summary>
    protected virtual void OnDisabled() { }

    /// <summary>Once, when the component is destroyed (only if it was created).</summary>
    protected virtual void OnDestroyed() { }
}
