/*
 * Finds by reflection whether a component type overrides Update, FixedUpdate or LateUpdate, and
 * keeps the answer per type in a static cache that Of reads, so later lookups skip the reflection.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Cinderwake.Engine.Scene;

/// <summary>Which frame callbacks a component type overrides, so that the loop calls only those.</summary>
internal sealed class ComponentInfo
{
    private static readonly ConcurrentDictionary<Type, ComponentInfo> Cache = new();

    private ComponentInfo(Type type)
    {
        HasUpdate = Overrides(type, nameof(Component.Update));
        HasFixedUpdate = Overrides(type, nameof(Component.FixedUpdate));
        HasLateUpdate = Overrides(type, nameof(Component.LateUpdate));
    }

    public bool HasUpdate { get; }

    public bool HasFixedUpdate { get; }

    public bool HasLateUpdate { get; }

    public static ComponentInfo Of(Type type) => Cache.GetOrAdd(type, static t => new ComponentInfo(t));

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(
            name,
            BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public,
            Type.EmptyTypes
        );
        // GetMethod also returns inherited methods, so an override in an intermediate base class
        // counts; only the empty body declared on Component itself gives false.
        return method is not null && method.DeclaringType != typeof(Component);
    }
}
