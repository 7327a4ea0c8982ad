/*
 * Finds by reflection which of the three per-frame methods a behaviour class overrides, and caches
 * the answer per class as flags.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Vellmark.Engine.Core;

/// <summary>Which per-frame calls a behaviour class overrides, found once per class.</summary>
[Flags]
internal enum BehaviourHooks
{
    None = 0,
    /// <summary>
    /// Values are separate bits so that Find can combine them: a class overriding Update and
    /// FixedUpdate gets 1 | 4 = 5.
    /// </summary>
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,
}

internal static class BehaviourHookCache
{
    private static readonly ConcurrentDictionary<Type, BehaviourHooks> Cache = new();

    public static BehaviourHooks For(Type type) => Cache.GetOrAdd(type, Find);

    private static BehaviourHooks Find(Type type)
    {
        var hooks = BehaviourHooks.None;
        if (Overrides(type, nameof(Behaviour.Update))) hooks |= BehaviourHooks.Update;
        if (Overrides(type, nameof(Behaviour.LateUpdate))) hooks |= BehaviourHooks.LateUpdate;
        if (Overrides(type, nameof(Behaviour.FixedUpdate))) hooks |= BehaviourHooks.FixedUpdate;
        return hooks;
    }

    private static bool Overrides(Type type, string name)
    {
        MethodInfo? m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // A method that hides the base one with "new" is its own base definition and fails the
        // first test; one that is merely inherited is still declared on Behaviour and fails the
        // second.
        return m != null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour);
    }
}
