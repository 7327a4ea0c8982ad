using System.Collections.Concurrent;
using System.Reflection;
using Vellmark.Engine.Core;

namespace Vellmark.Game.UI;

/// <summary>
/// Builds objects of a family of classes from their short class names alone: every concrete class of
/// the registered assemblies that derives from <typeparamref name="TBase"/> and has a public
/// constructor with the given parameter types. An unknown name, or a class of another family, yields none.
/// </summary>
internal sealed class UIClassRegistry<TBase> where TBase : class
{
    private readonly Type[] _parameters;
    private readonly ConcurrentDictionary<string, ConstructorInfo> _byName = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<Assembly, bool> _assemblies = new();
    private readonly object _gate = new();

    public UIClassRegistry(params Type[] parameters)
    {
        _parameters = parameters;
        Register(typeof(UIClassRegistry<>).Assembly);
    }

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
        lock (_gate)
        {
            foreach (Type t in types)
            {
                if (t.IsAbstract || t.ContainsGenericParameters || !typeof(TBase).IsAssignableFrom(t)) continue;
                ConstructorInfo? ctor = t.GetConstructor(_parameters);
                if (ctor == null) continue;
                if (_byName.TryGetValue(t.Name, out ConstructorInfo? other) && other.DeclaringType != t)
                {
                    Log.Error("UI class name {0} is used by {1} and {2}; the first is kept", t.Name, other.DeclaringType?.FullName, t.FullName);
                    continue;
                }
                _byName[t.Name] = ctor;
            }
        }
    }

    /// <summary>A new object of the named class, or none (with an error log) when the family has no such class.</summary>
    public TBase? Create(string? className, params object?[] arguments)
    {
        if (className == null || !_byName.TryGetValue(className, out ConstructorInfo? ctor))
        {
            Log.Error("No {0} class named {1}", typeof(TBase).Name, className);
            return null;
        }
        try
        {
            return (TBase)ctor.Invoke(arguments);
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            Log.Error("Creating {0} failed: {1}", className, e.InnerException);
            return null;
        }
    }
}
