/*
 * Turns JSON template text into a live object tree in two passes. The first walks the JSON depth
 * first, creating objects with their transforms and components, and queues every component
 * together with its JSON. The second takes the queue in order and sets fields by reflection,
 * choosing how to read a value from the field's declared type. References can be resolved in the
 * second pass because the whole tree exists by then. The queue and the template name belong to the
 * read in progress, so an instance handles one read at a time, and a template loaded from inside
 * resolveAsset needs another reader.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Vellmark.Engine.Core;
using Vellmark.Engine.Rendering;

namespace Vellmark.Engine.Assets;

/// <summary>
/// Builds a <see cref="Template"/> from template text (<see cref="TemplateFormat"/>) into a scene of its
/// own that runs no life cycle. Components are made by class name through the registry; asset
/// references go through <paramref name="resolveAsset"/> (path and wanted type). What cannot be read is
/// logged as an error and left out: an unknown class leaves its object without that component, a bad
/// value leaves the field as the class set it.
/// </summary>
public sealed class TemplateReader(ComponentRegistry registry, Func<string, Type, Asset?> resolveAsset)
{
    /// <summary>
    /// Components waiting for their fields, in creation order. The JSON elements are views into the
    /// document Read has open, so an entry must not be used after that document is disposed.
    /// </summary>
    private readonly List<(Component Component, JsonElement Data, string Where)> _pending = [];
    /// <summary>
    /// Name of the template being read, kept here so that the helpers can put it in their log
    /// messages.
    /// </summary>
    private string _name = "";

    /// <summary>
    /// The template of the text, or null (with an error) when the text is not a template. The template
    /// is handed to <paramref name="created"/> once its objects exist and before its fields are set, so
    /// a template that refers to itself, directly or through others, finds itself.
    /// </summary>
    public Template? Read(string name, string json, Action<Template>? created = null)
    {
        _name = name;
        _pending.Clear();
        try
        {
            using JsonDocument doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip, MaxDepth = 256 });
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Error("Template {0} is not a JSON object", name);
                return null;
            }
            var scene = new Scene("assets", runsLifecycle: false);
            GameObject root = BuildObject(scene, doc.RootElement, null, "");
            var template = new Template { Name = name, Root = root };
            created?.Invoke(template);
            // Setting fields has to wait until BuildObject has returned for the root: a component
            // on the first child may refer to an object under the last one, which Find could not
            // reach while the tree was still growing.
            foreach ((Component c, JsonElement data, string where) in _pending) SetFields(root, c, data, where);
            return template;
        }
        catch (JsonException e)
        {
            Log.Error("Template {0} cannot be read: {1}", name, e.Message);
            return null;
        }
        finally
        {
            // Runs on failure too, so a text that breaks off halfway leaves no components or dead
            // JSON elements for the next read.
            _pending.Clear();
        }
    }

    /// <summary>
    /// Builds one object and, by recursion, everything below it. The constructor attaches the
    /// object to its parent, so the result matters to Read, which needs the root, and is ignored
    /// for children. Components are added in text order, which the component numbers in references
    /// depend on.
    /// </summary>
    private GameObject BuildObject(Scene scene, JsonElement data, Transform? parent, string parentPath)
    {
        string name = GetString(data, "name") ?? "GameObject";
        // This path serves the log messages. A root "Ship" gives "Ship" and its child "Gun" gives
        // "Ship/Gun". The parent test keeps a child of a root with an empty name from passing for
        // a root: it becomes "/Gun".
        string path = parentPath.Length == 0 && parent == null ? name : parentPath + "/" + name;
        var go = new GameObject(scene, name, parent);
        if (data.TryGetProperty("layer", out JsonElement layer) && layer.TryGetInt32(out int l)) go.Layer = l;
        if (data.TryGetProperty("transform", out JsonElement t) && t.ValueKind == JsonValueKind.Object) ReadTransform(go.Transform, t, path);
        if (data.TryGetProperty("components", out JsonElement components) && components.ValueKind == JsonValueKind.Array)
        {
            foreach (JsonElement c in components.EnumerateArray()) AddComponent(go, c, path);
        }
        if (data.TryGetProperty("children", out JsonElement children) && children.ValueKind == JsonValueKind.Array)
        {
            foreach (JsonElement child in children.EnumerateArray()) BuildObject(scene, child, go.Transform, path);
        }
        // Nothing but a literal false deactivates the object; a missing key or any other value
        // leaves it as created. This comes after the children, so the whole subtree is in place
        // when the state changes.
        if (data.TryGetProperty("active", out JsonElement active) && active.ValueKind == JsonValueKind.False) go.SetActive(false);
        return go;
    }

    /// <summary>
    /// The three parts are independent: a missing or unreadable one leaves that part as the new
    /// object has it. TemplateWriter leaves out zero position, identity rotation and unit scale, so
    /// a new transform has to start with those values.
    /// </summary>
    private void ReadTransform(Transform t, JsonElement data, string where)
    {
        if (TryPlain<Vector3>(data, "position", where, out Vector3 p)) t.LocalPosition = p;
        if (TryPlain<Quaternion>(data, "rotation", where, out Quaternion r)) t.LocalRotation = r;
        if (TryPlain<Vector3>(data, "scale", where, out Vector3 s)) t.LocalScale = s;
    }

    /// <summary>
    /// Returns false both for a missing key, which is normal and silent, and for a value that
    /// cannot be read, which is logged. The caller then leaves its property alone.
    /// </summary>
    private bool TryPlain<T>(JsonElement data, string key, string where, out T value)
    {
        value = default!;
        if (!data.TryGetProperty(key, out JsonElement e)) return false;
        if (TemplateFormat.TryReadPlain(e, typeof(T), out object? v, out string? error) && v is T typed)
        {
            value = typed;
            return true;
        }
        Log.Error("Template {0}, {1}: transform {2} is not read ({3})", _name, where, key, error);
        return false;
    }

    /// <summary>
    /// Creates the component and queues its data without touching its fields. When the class is not
    /// found nothing is added, so the components after it move down one place; PickFrom allows for
    /// that with its type check.
    /// </summary>
    private void AddComponent(GameObject go, JsonElement data, string where)
    {
        string? typeName = GetString(data, TemplateFormat.TypeKey);
        Type? type = typeName == null ? null : registry.Find(typeName);
        if (type == null)
        {
            Log.Error("Template {0}, {1}: unknown component class {2}", _name, where, typeName ?? "(none)");
            return;
        }
        Component c = go.AddComponent(type);
        // The flag is applied here and not with the fields, which is why SetFields skips its key.
        if (c is Behaviour b && data.TryGetProperty(TemplateFormat.EnabledKey, out JsonElement enabled) && enabled.ValueKind == JsonValueKind.False)
            b.SetEnabledSilently(false);
        _pending.Add((c, data, where));
    }

    /// <summary>
    /// Goes through the properties in the text, not the fields of the class, so fields the text
    /// does not mention keep their initial value. If a name occurs twice, both are read in order
    /// and the later readable value stays.
    /// </summary>
    private void SetFields(GameObject root, Component c, JsonElement data, string where)
    {
        Type type = c.GetType();
        foreach (JsonProperty p in data.EnumerateObject())
        {
            if (p.Name is TemplateFormat.TypeKey or TemplateFormat.EnabledKey) continue;
            FieldInfo? field = ComponentFields.Named(type, p.Name);
            // Place named in messages, for example "Ship/Gun Turret.Range".
            string at = $"{where} {type.Name}.{p.Name}";
            if (field == null)
            {
                Log.Warning("Template {0}, {1}: no such field", _name, at);
                continue;
            }
            if (TryRead(root, p.Value, field.FieldType, at, out object? value)) field.SetValue(c, value);
        }
    }

    /// <summary>
    /// Converts one JSON value to the declared type, trying null, plain value, sequence, record,
    /// material and reference in that order. True means the value may be stored, even when it is
    /// null; false means an error has been logged and the caller should keep what it has.
    /// </summary>
    private bool TryRead(GameObject root, JsonElement e, Type type, string at, out object? value)
    {
        value = null;
        if (e.ValueKind == JsonValueKind.Null)
        {
            // A nullable such as int? is itself a value type, so null is refused there as well.
            if (!type.IsValueType) return true;
            Log.Error("Template {0}, {1}: null for a {2}", _name, at, type.Name);
            return false;
        }
        if (TemplateFormat.IsPlain(type))
        {
            if (TemplateFormat.TryReadPlain(e, type, out value, out string? error)) return true;
            Log.Error("Template {0}, {1}: {2}", _name, at, error);
            return false;
        }
        if (TemplateFormat.ElementType(type) is Type element)
        {
            if (e.ValueKind != JsonValueKind.Array)
            {
                Log.Error("Template {0}, {1}: expected an array", _name, at);
                return false;
            }
            var items = new List<object?>();
            // Items recurse with the element type, so a sequence can hold records, materials or
            // references. For an int array, [1, null, 3] logs one error and gives 1, 0, 3.
            foreach (JsonElement item in e.EnumerateArray())
            {
                // A bad item keeps its place as the element's default, so indices stay meaningful.
                items.Add(TryRead(root, item, element, at, out object? v) ? v : element.IsValueType ? Activator.CreateInstance(element) : null);
            }
            value = MakeSequence(type, element, items);
            return true;
        }
        if (TemplateFormat.IsRecord(type) && e.ValueKind == JsonValueKind.Object) return TryReadRecord(e, type, at, out value);
        // A material written in place is told from a reference by its material key. Without that
        // key the object falls through to the reference test below.
        if (type == typeof(Material) && e.ValueKind == JsonValueKind.Object && e.TryGetProperty(TemplateFormat.MaterialKey, out JsonElement material))
            return TryReadMaterial(root, material, at, out value);
        if (TemplateFormat.IsReference(type) && e.ValueKind == JsonValueKind.Object) return TryReadReference(root, e, type, at, out value);
        Log.Error("Template {0}, {1}: a {2} cannot be read from {3}", _name, at, type.Name, e.ValueKind);
        return false;
    }

    /// <summary>A record's fields by name; a field missing or unreadable keeps its initial value (logged when unreadable).</summary>
    private bool TryReadRecord(JsonElement e, Type type, string at, out object? value)
    {
        // The instance stays boxed as an object while its fields are set. Unboxing a struct first
        // would send the values to a copy and lose them.
        value = Activator.CreateInstance(type)!;
        // Driven by the type's public fields, so names in the text that match none of them are
        // ignored without a message. Fields are read as plain values; a record cannot nest another
        // record or hold a reference.
        foreach (FieldInfo f in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (!e.TryGetProperty(f.Name, out JsonElement field)) continue;
            if (TemplateFormat.TryReadPlain(field, f.FieldType, out object? v, out string? error)) f.SetValue(value, v);
            else Log.Error("Template {0}, {1}.{2}: {3}", _name, at, f.Name, error);
        }
        return true;
    }

    /// <summary>
    /// Makes a new material for every field that describes one, so two fields with the same text do
    /// not share an instance. Bad parts are logged and skipped, and the result is still true.
    /// </summary>
    private bool TryReadMaterial(GameObject root, JsonElement e, string at, out object? value)
    {
        var m = new Material(GetString(e, TemplateFormat.ShaderKey) ?? Material.DefaultShader);
        if (e.TryGetProperty(TemplateFormat.QueueKey, out JsonElement queue) && queue.TryGetInt32(out int q)) m.RenderQueue = q;
        if (e.TryGetProperty(TemplateFormat.ColorKey, out JsonElement color))
        {
            if (TemplateFormat.TryReadPlain(color, typeof(Color), out object? c, out string? error)) m.Color = (Color)c!;
            else Log.Error("Template {0}, {1}: material colour: {2}", _name, at, error);
        }
        // A missing texture is logged and leaves the material untextured.
        if (e.TryGetProperty(TemplateFormat.TextureKey, out JsonElement texture) && TryReadReference(root, texture, typeof(Texture2D), at, out object? t))
            m.MainTexture = (Texture2D?)t;
        value = m;
        return true;
    }

    /// <summary>
    /// Resolves one of two forms: an object path inside this template, with an optional component
    /// number, or an asset path. The object path wins if both are present; with neither, the value
    /// stays null and the last error is logged.
    /// </summary>
    private bool TryReadReference(GameObject root, JsonElement e, Type type, string at, out object? value)
    {
        value = null;
        if (GetString(e, TemplateFormat.ObjectKey) is string path)
        {
            GameObject? target = TemplateFormat.Find(root, path);
            if (target == null)
            {
                Log.Error("Template {0}, {1}: no object at \"{2}\"", _name, at, path);
                return false;
            }
            // Without a usable number the index is -1, which makes PickFrom search by type.
            value = PickFrom(target, type, e.TryGetProperty(TemplateFormat.ComponentKey, out JsonElement i) && i.TryGetInt32(out int index) ? index : -1);
        }
        else if (GetString(e, TemplateFormat.AssetKey) is string assetPath)
        {
            bool wantsAsset = typeof(Asset).IsAssignableFrom(type);
            // A field that is not an asset type, such as a GameObject or a component, is served
            // from the root of another template, so a Template is requested for it. An asset is
            // passed on without a type check here: resolveAsset must return the wanted type or
            // null.
            Asset? asset = resolveAsset(assetPath, wantsAsset ? type : typeof(Template));
            value = wantsAsset ? asset : asset is Template t ? PickFrom(t.Root, type, -1) : null;
            if (value == null)
            {
                Log.Error("Template {0}, {1}: asset {2} is missing or is not a {3}", _name, at, assetPath, type.Name);
                return false;
            }
            return true;
        }
        if (value != null) return true;
        Log.Error("Template {0}, {1}: the reference names nothing that is a {2}", _name, at, type.Name);
        return false;
    }

    /// <summary>
    /// Uses the number only if it is in range and the component there fits the field; otherwise it
    /// looks the component up by type. Null means the object has nothing suitable.
    /// </summary>
    private static object? PickFrom(GameObject go, Type type, int index)
    {
        if (type == typeof(GameObject)) return go;
        if (index >= 0 && index < go.Components.Count && type.IsInstanceOfType(go.Components[index])) return go.Components[index];
        return go.GetComponent(type);
    }

    /// <summary>
    /// Arrays are made at their exact length. Any other sequence type needs a constructor without
    /// arguments and must implement IList.
    /// </summary>
    private static object MakeSequence(Type type, Type element, List<object?> items)
    {
        if (type.IsArray)
        {
            var array = Array.CreateInstance(element, items.Count);
            for (int i = 0; i < items.Count; i++) array.SetValue(items[i], i);
            return array;
        }
        var list = (IList)Activator.CreateInstance(type)!;
        foreach (object? item in items) list.Add(item);
        return list;
    }

    /// <summary>
    /// Null stands for a missing key as well as a value that is not a string, so callers handle
    /// both with one default.
    /// </summary>
    private static string? GetString(JsonElement e, string key) =>
        e.TryGetProperty(key, out JsonElement v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;
}
