using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Which per-frame callbacks a behaviour type overrides, so the loop skips empty ones.</summary>
internal readonly record struct BehaviourHooks(bool Update, bool FixedUpdate, bool LateUpdate)
{
    /// <summary>A type's answer never changes, so every thread shares one cache.</summary>
    private static readonly ConcurrentDictionary<Type, BehaviourHooks> Cache = new();

    public static BehaviourHooks Of(Type type)
    {
        if (Cache.TryGetValue(type, out var hooks)) return hooks;
        hooks = new BehaviourHooks(Overrides(type, "Update"), Overrides(type, "FixedUpdate"), Overrides(type, "LateUpdate"));
        Cache[type] = hooks;
        return hooks;
    }

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
            binder: null, types: Type.EmptyTypes, modifiers: null);
        return method != null && method.GetBaseDefinition().DeclaringType == typeof(Behaviour)
            && method.DeclaringType != typeof(Behaviour);
    }
}
