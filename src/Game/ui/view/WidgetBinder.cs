using System.Collections.Concurrent;
using System.Reflection;
using Vellmark.Engine.Core;

namespace Vellmark.Game.UI;

/// <summary>
/// Finds a view's widget fields by their names, so a bindings class is its list of fields: every
/// public instance field whose name has a widget prefix (<c>label_</c>, <c>btn_</c>, <c>sprite_</c>,
/// <c>sprite2d_</c>, <c>tex_</c>, <c>go_</c>, <c>quill_</c>, and <c>c2_</c> when it holds a plain
/// object) and whose type is <see cref="GameObject"/> or a component. Containers and lists are made
/// by the bindings class itself (they need their class or item template). The fields of each view
/// class are read once per process.
/// </summary>
internal static class WidgetBinder
{
    private static readonly string[] Prefixes = ["label_", "btn_", "sprite2d_", "sprite_", "tex_", "go_", "quill_", "c2_"];

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();

    /// <summary>The widget fields of <paramref name="viewType"/> and its bases up to the framework's view classes.</summary>
    public static FieldInfo[] WidgetFields(Type viewType) => FieldsByType.GetOrAdd(viewType, static t =>
    {
        var fields = new List<FieldInfo>();
        for (Type? type = t; type != null && !IsFrameworkView(type); type = type.BaseType)
        {
            foreach (FieldInfo f in type.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
            {
                if (IsWidgetName(f.Name) && (f.FieldType == typeof(GameObject) || typeof(Component).IsAssignableFrom(f.FieldType))) fields.Add(f);
            }
        }
        return [.. fields];
    });

    public static bool IsWidgetName(string name)
    {
        foreach (string prefix in Prefixes)
        {
            if (name.StartsWith(prefix, StringComparison.Ordinal) && name.Length > prefix.Length) return true;
        }
        return false;
    }

    /// <summary>The first object of that exact name below <paramref name="under"/>, depth first, inactive ones included.</summary>
    public static GameObject? FindByName(Transform under, string name) => under.FindDeep(name)?.GameObject;

    private static bool IsFrameworkView(Type type) =>
        type == typeof(BaseUIEffect) || type == typeof(BasePanel) || type == typeof(BasePopupPanel)
        || type == typeof(BaseContainer) || type == typeof(BaseListItem);
}
