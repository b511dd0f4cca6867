/*
 * Looks up by reflection, once per component type, whether Update and LateUpdate are overridden,
 * and caches the answer by type for later calls.
 */
using System.Reflection;

namespace ManureManor.Engine.Core;

/// <summary>Which frame calls a component type overrides, so the loop skips empty ones.</summary>
internal sealed class ComponentTraits
{
    static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, ComponentTraits> cache = new();

    public bool HasUpdate { get; private init; }
    public bool HasLateUpdate { get; private init; }

    public static ComponentTraits Of(Type type)
    {
        if (cache.TryGetValue(type, out var t)) return t;
        t = new ComponentTraits { HasUpdate = Overrides(type, "Update"), HasLateUpdate = Overrides(type, "LateUpdate") };
        cache[type] = t;
        return t;
    }

    static bool Overrides(Type type, string name)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // DeclaringType is the most derived class that defines the method, so an override
        // inherited from a class between this type and Component counts too.
        return m is not null && m.DeclaringType != typeof(Component);
    }
}
