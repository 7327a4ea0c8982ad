/*
 * Walks an object tree depth first and writes it as indented JSON that TemplateReader can read
 * back. For each component it compares the fields with a cached untouched instance of the same
 * class and writes those that differ, choosing the JSON shape from the value. Asset paths are
 * gathered along the way and can be read from References after Write. The root and the gathered
 * paths belong to the current call, so an instance writes one tree at a time, while the cached
 * instances are shared by all writers under a lock.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Vellmark.Engine.Core;
using Vellmark.Engine.Rendering;

namespace Vellmark.Engine.Assets;

/// <summary>
/// Writes an object tree as template text (<see cref="TemplateFormat"/>). Data fields that still hold
/// their class's initial value are left out. References to assets, and to the roots of other templates,
/// are written by asset path, which <paramref name="assetPathOf"/> gives; anything that cannot be
/// written fails with an <see cref="InvalidDataException"/> that names the object and the field.
/// </summary>
public sealed class TemplateWriter(Func<object, string?> assetPathOf)
{
    /// <summary>
    /// One instance per component class, attached to no object and used for comparison. Changing a
    /// field on one would change what later templates leave out.
    /// </summary>
    private static readonly Dictionary<Type, Component> Defaults = [];
    /// <summary>
    /// The relaxed encoder leaves characters such as é, + and &lt; unescaped, which keeps the text
    /// readable but makes it unfit for pasting into HTML.
    /// </summary>
    private static readonly JsonWriterOptions Options = new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly HashSet<string> _references = new(StringComparer.Ordinal);
    private GameObject _root = null!;

    /// <summary>Asset paths the last written template refers to.</summary>
    public IReadOnlyCollection<string> References => _references;

    public string Write(GameObject root)
    {
        // References exposes this same set, so a caller that needs the paths after another Write
        // must copy them first. If Write throws, the set holds the paths met up to that point.
        _references.Clear();
        _root = root;
        using var stream = new MemoryStream();
        // The JSON writer buffers its output, so it has to be disposed, and thereby flushed,
        // before the stream is turned into text.
        using (var w = new Utf8JsonWriter(stream, Options)) WriteObject(w, root);
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    private void WriteObject(Utf8JsonWriter w, GameObject go)
    {
        w.WriteStartObject();
        w.WriteString("name", go.Name);
        if (!go.ActiveSelf) w.WriteBoolean("active", false);
        if (go.Layer != 0) w.WriteNumber("layer", go.Layer);
        WriteTransform(w, go.Transform);
        if (go.Components.Count > 1)
        {
            w.WriteStartArray("components");
            // Starts at 1, so slot 0 is not listed. The numbers from IndexOf do count it: the
            // first component in this array is number 1.
            for (int i = 1; i < go.Components.Count; i++) WriteComponent(w, go.Components[i]);
            w.WriteEndArray();
        }
        if (go.Transform.ChildCount > 0)
        {
            w.WriteStartArray("children");
            foreach (Transform child in go.Transform.Children) WriteObject(w, child.GameObject);
            w.WriteEndArray();
        }
        w.WriteEndObject();
    }

    /// <summary>
    /// Leaves out parts at their rest value, and the whole property if all three are. The
    /// comparison is exact: a rotation of (0, 0, 0, -1) turns nothing but differs from identity, so
    /// it is written.
    /// </summary>
    private static void WriteTransform(Utf8JsonWriter w, Transform t)
    {
        if (t.LocalPosition == Vector3.Zero && t.LocalRotation == Quaternion.Identity && t.LocalScale == Vector3.One) return;
        w.WriteStartObject("transform");
        if (t.LocalPosition != Vector3.Zero) WritePlainProperty(w, "position", t.LocalPosition);
        if (t.LocalRotation != Quaternion.Identity) WritePlainProperty(w, "rotation", t.LocalRotation);
        if (t.LocalScale != Vector3.One) WritePlainProperty(w, "scale", t.LocalScale);
        w.WriteEndObject();
    }

    private static void WritePlainProperty(Utf8JsonWriter w, string name, object value)
    {
        w.WritePropertyName(name);
        TemplateFormat.WritePlain(w, value);
    }

    private void WriteComponent(Utf8JsonWriter w, Component c)
    {
        Type type = c.GetType();
        // Checked first because DefaultOf creates an instance through that constructor.
        if (!ComponentRegistry.IsTemplateComponent(type)) throw Error(c.GameObject, type.Name, "is not a component a template can hold (it needs a public constructor without arguments)");
        Component initial = DefaultOf(type);
        w.WriteStartObject();
        w.WriteString(TemplateFormat.TypeKey, type.Name);
        if (c is Behaviour { Enabled: false }) w.WriteBoolean(TemplateFormat.EnabledKey, false);
        foreach (FieldInfo f in ComponentFields.Of(type))
        {
            object? value = f.GetValue(c);
            if (SameAsInitial(value, f.GetValue(initial))) continue;
            // Reached only for a field that differs from its initial value. Its name would collide
            // with a key the reader skips when it sets fields, so the value would be lost on
            // reading.
            if (f.Name is TemplateFormat.TypeKey or TemplateFormat.EnabledKey)
                throw Error(c.GameObject, $"{type.Name}.{f.Name}", "has a name the template text keeps for itself");
            w.WritePropertyName(f.Name);
            WriteValue(w, f.FieldType, value, c.GameObject, $"{type.Name}.{f.Name}");
        }
        w.WriteEndObject();
    }

    /// <summary>
    /// Picks the JSON shape mostly from the runtime value, but recognises a sequence by the
    /// declared type, as the reader does. Items recurse with the element type and keep the field
    /// name of the whole sequence for errors.
    /// </summary>
    private void WriteValue(Utf8JsonWriter w, Type type, object? value, GameObject owner, string field)
    {
        if (value == null)
        {
            w.WriteNullValue();
            return;
        }
        if (TemplateFormat.IsPlain(value.GetType()))
        {
            TemplateFormat.WritePlain(w, value);
            return;
        }
        if (TemplateFormat.ElementType(type) is Type element && value is IEnumerable items)
        {
            w.WriteStartArray();
            foreach (object? item in items) WriteValue(w, element, item, owner, field);
            w.WriteEndArray();
            return;
        }
        if (TemplateFormat.IsRecord(value.GetType()))
        {
            w.WriteStartObject();
            // Record fields are all written, including those at their initial value, and each has
            // to be a plain value.
            foreach (FieldInfo f in value.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance)) WritePlainProperty(w, f.Name, f.GetValue(value)!);
            w.WriteEndObject();
            return;
        }
        switch (value)
        {
            case Material material:
                WriteMaterial(w, material, owner, field);
                return;
            case Asset asset:
                WriteAssetReference(w, asset, owner, field);
                return;
            case GameObject go:
                WriteObjectReference(w, go, null, owner, field);
                return;
            case Component component:
                WriteObjectReference(w, component.GameObject, component, owner, field);
                return;
        }
        throw Error(owner, field, $"holds a {value.GetType().Name}, which a template cannot store");
    }

    private void WriteMaterial(Utf8JsonWriter w, Material m, GameObject owner, string field)
    {
        // The outer object holds nothing but the material key, by which the reader tells a
        // material from a reference. Queue and colour are left out at geometry and white, so a new
        // material has to start with those.
        w.WriteStartObject();
        w.WriteStartObject(TemplateFormat.MaterialKey);
        w.WriteString(TemplateFormat.ShaderKey, m.ShaderName);
        if (m.RenderQueue != Material.GeometryQueue) w.WriteNumber(TemplateFormat.QueueKey, m.RenderQueue);
        if (m.Color != Color.White) WritePlainProperty(w, TemplateFormat.ColorKey, m.Color);
        if (m.MainTexture != null)
        {
            w.WritePropertyName(TemplateFormat.TextureKey);
            WriteAssetReference(w, m.MainTexture, owner, field);
        }
        w.WriteEndObject();
        w.WriteEndObject();
    }

    /// <summary>
    /// A null from assetPathOf means the target has no path, and the write fails before anything is
    /// recorded for it.
    /// </summary>
    private void WriteAssetReference(Utf8JsonWriter w, object target, GameObject owner, string field)
    {
        string path = assetPathOf(target) ?? throw Error(owner, field, $"refers to {target}, which is not an asset of the package");
        _references.Add(path);
        w.WriteStartObject();
        w.WriteString(TemplateFormat.AssetKey, path);
        w.WriteEndObject();
    }

    /// <summary>
    /// A target inside the tree becomes a path from the root, plus a number if a component is
    /// meant. For a target outside, the object's asset path is written and the component is
    /// dropped; the reader finds it again by the field's type.
    /// </summary>
    private void WriteObjectReference(Utf8JsonWriter w, GameObject target, Component? component, GameObject owner, string field)
    {
        if (target.Transform.Root != _root.Transform)
        {
            // Outside this tree: the root of another template.
            WriteAssetReference(w, target, owner, field);
            return;
        }
        w.WriteStartObject();
        w.WriteString(TemplateFormat.ObjectKey, TemplateFormat.PathOf(_root, target));
        if (component != null) w.WriteNumber(TemplateFormat.ComponentKey, IndexOf(target, component));
        w.WriteEndObject();
    }

    /// <summary>
    /// Position in the full component list, slot 0 included. The reader takes -1 as no number and
    /// searches by type.
    /// </summary>
    private static int IndexOf(GameObject go, Component c)
    {
        for (int i = 0; i < go.Components.Count; i++)
        {
            if (go.Components[i] == c) return i;
        }
        return -1;
    }

    /// <summary>
    /// Decides whether a field can be left out. Two empty collections count as equal although they
    /// are different instances, but null and empty do not. Collections with items, such as lists
    /// holding 1, 2 on both sides, are written even if their contents match, as are non-null
    /// references to objects and assets.
    /// </summary>
    private static bool SameAsInitial(object? value, object? initial)
    {
        if (value == null || initial == null) return value == null && initial == null;
        if (value is ICollection a && initial is ICollection b && a.Count == 0 && b.Count == 0) return true;
        Type type = value.GetType();
        return (TemplateFormat.IsPlain(type) || type.IsValueType) && value.Equals(initial);
    }

    private static Component DefaultOf(Type type)
    {
        // The dictionary is static, so writers on different threads may ask for the same class at
        // once; the lock makes them share one instance.
        lock (Defaults)
        {
            if (!Defaults.TryGetValue(type, out Component? c)) Defaults[type] = c = (Component)Activator.CreateInstance(type)!;
            return c;
        }
    }

    /// <summary>
    /// Returns the exception for the caller to throw, which lets it stand in a throw expression. A
    /// message starts like "Ship/Gun: Turret.Target".
    /// </summary>
    private InvalidDataException Error(GameObject owner, string field, string problem) =>
        new($"{PathForMessage(owner)}: {field} {problem}");

    private string PathForMessage(GameObject go) => go == _root ? _root.Name : _root.Name + "/" + TemplateFormat.PathOf(_root, go);
}
