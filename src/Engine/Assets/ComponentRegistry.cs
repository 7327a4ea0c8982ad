using System.Collections.Concurrent;
using System.Reflection;
using Vellmark.Engine.Core;

namespace Vellmark.Engine.Assets;

/// <summary>
/// Component classes by name, for building templates from data. Classes are found by their short
/// name (the one templates use) and by their full name; the engine's own classes are always known.
/// </summary>
public sealed class ComponentRegistry
{
    private readonly ConcurrentDictionary<string, Type> _byName = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<Assembly, bool> _assemblies = new();
    private readonly object _gate = new();

    public ComponentRegistry()
    {
        Register(typeof(Component).Assembly);
    }

    /// <summary>The registry of the running game (each test may make its own).</summary>
    public static ComponentRegistry Shared { get; } = new();

    /// <summary>Adds every concrete component class of the assembly; registering twice is harmless.</summary>
    public void Register(Assembly assembly)
    {
        if (!_assemblies.TryAdd(assembly, true)) return;
        Type[] types;
        try
        {
            types = assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            types = Array.FindAll(e.Types, t => t != null)!;
        }
        foreach (Type t in types) Register(t);
    }

    public void Register(Type type)
    {
        if (!IsTemplateComponent(type)) return;
        lock (_gate)
        {
            if (type.FullName != null) _byName.TryAdd(type.FullName, type);
            if (_byName.TryGetValue(type.Name, out Type? other))
            {
                if (other != type) Log.Error("Component name {0} is used by {1} and {2}; templates must name {2} in full", type.Name, other.FullName, type.FullName);
                return;
            }
            _byName[type.Name] = type;
        }
    }

    /// <summary>The class of a short or full name; null when no registered assembly has it.</summary>
    public Type? Find(string name) => _byName.GetValueOrDefault(name);

    /// <summary>Whether templates can hold a component of the class (a concrete component other than the transform).</summary>
    public static bool IsTemplateComponent(Type type) =>
        typeof(Component).IsAssignableFrom(type) && !type.IsAbstract && !type.ContainsGenericParameters && type != typeof(Transform)
        && type.GetConstructor(Type.EmptyTypes) != null;
}
