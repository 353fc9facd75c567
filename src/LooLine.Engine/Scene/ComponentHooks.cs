/*
 * Reflects over a component type and caches the resulting flags by type. Lifecycle.RefreshEnabled
 * reads them through Component.Hooks to choose the frame lists a component joins, so a false flag
 * leaves it out of that phase.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace LooLine.Engine.Scene;

/// <summary>
/// Which per-frame hooks a component type overrides, found once per type, so the
/// frame loop only visits components that do work.
/// </summary>
internal sealed class ComponentHooks
{
    private static readonly ConcurrentDictionary<Type, ComponentHooks> Cache = new();

    public bool Update { get; private init; }
    public bool LateUpdate { get; private init; }
    public bool FixedUpdate { get; private init; }
    public bool Triggers { get; private init; }
    public bool Collisions { get; private init; }

    /// <summary>
    /// Hook names are plain strings, so renaming a hook in Component without changing it here turns
    /// its flag false with no compile error.
    /// </summary>
    public static ComponentHooks For(Type type) => Cache.GetOrAdd(type, static t => new ComponentHooks
    {
        Update = Overrides(t, "OnUpdate"),
        LateUpdate = Overrides(t, "OnLateUpdate"),
        FixedUpdate = Overrides(t, "OnFixedUpdate"),
        Triggers = Overrides(t, "OnTriggerEnter")
            || Overrides(t, "OnTriggerStay")
            || Overrides(t, "OnTriggerExit"),
        Collisions = Overrides(t, "OnCollisionEnter")
            || Overrides(t, "OnCollisionStay")
            || Overrides(t, "OnCollisionExit"),
    });

    private static bool Overrides(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var m in type.GetMethods(flags))
        {
            // The base definition must be Component's, which rejects overloads and "new" methods
            // that merely share the name; the declaring type must not be, which rejects the
            // inherited empty default. An override in an intermediate base class still counts.
            if (m.Name == name && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component))
                return true;
        }
        return false;
    }
}
