/*
 * Lists the fields that hold a component class's data and copies single values for a clone. Of
 * caches the fields per class, and Named searches them by name. CloneValue calls itself for the
 * contents of collections; its map leads from each source object to its copy. Components are
 * matched by position, so source and copy must hold their components in the same order.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Vellmark.Engine.Core;

/// <summary>The data fields of a component class (public, or marked <see cref="SerializedAttribute"/>), found once per class.</summary>
public static class ComponentFields
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Cache = new();

    /// <summary>
    /// Hands out the cached array itself, so callers must not change its elements.
    /// </summary>
    public static FieldInfo[] Of(Type type) => Cache.GetOrAdd(type, Find);

    public static FieldInfo? Named(Type type, string name)
    {
        foreach (FieldInfo f in Of(type))
        {
            if (f.Name == name) return f;
        }
        return null;
    }

    private static FieldInfo[] Find(Type type)
    {
        var fields = new List<FieldInfo>();
        // Climbs class by class with DeclaredOnly, because reflection on a derived class does not
        // return the private fields of its bases. Fields of the most derived class come first, so
        // Named prefers them when a name occurs twice.
        for (Type? t = type; t != null && t != typeof(Component) && t != typeof(Behaviour); t = t.BaseType)
        {
            foreach (FieldInfo f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly || f.IsDefined(typeof(NonSerializedAttribute))) continue;
                if (f.IsPublic || f.IsDefined(typeof(SerializedAttribute))) fields.Add(f);
            }
        }
        return fields.ToArray();
    }

    /// <summary>
    /// Copies a value for a clone: references into the cloned tree are mapped to their copies, lists,
    /// arrays and dictionaries are copied, other objects are shared.
    /// </summary>
    internal static object? CloneValue(object? value, Dictionary<GameObject, GameObject> map)
    {
        switch (value)
        {
            case null:
                return null;
            case string:
                return value;
            case GameObject go:
                // An object outside the cloned tree is not in the map, so the clone keeps pointing
                // at the same one.
                return map.GetValueOrDefault(go, go);
            case Component c:
                if (c.IsDestroyed || !map.TryGetValue(c.GameObject, out GameObject? copy)) return c;
                int index = IndexOf(c.GameObject.Components, c);
                // The component at index 2 of the source becomes the one at index 2 of the copy.
                // Without a counterpart there, the reference to the source component stays.
                return index >= 0 && index < copy.Components.Count ? copy.Components[index] : c;
            case Array array:
                var newArray = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                for (int i = 0; i < array.Length; i++) newArray.SetValue(CloneValue(array.GetValue(i), map), i);
                return newArray;
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var newList = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (object? item in list) newList.Add(CloneValue(item, map));
                return newList;
            case IDictionary dict when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(Dictionary<,>):
                var newDict = (IDictionary)Activator.CreateInstance(value.GetType())!;
                foreach (DictionaryEntry e in dict) newDict[e.Key] = CloneValue(e.Value, map);
                return newDict;
            default:
                return value;
        }
    }

    private static int IndexOf(IReadOnlyList<Component> list, Component c)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] == c) return i;
        }
        return -1;
    }
}
