using System.Globalization;
using System.Numerics;
using System.Text.Json;
using RectangleF = System.Drawing.RectangleF;
using Vellmark.Engine.Core;

namespace Vellmark.Engine.Assets;

/// <summary>
/// The template text: a JSON tree of objects
/// <c>{name, active, layer, transform:{position, rotation, scale}, components:[{type, enabled, ...data fields}], children}</c>.
/// Values follow the field's type: numbers, bools, strings, enums by name, vectors, quaternions and
/// colours and rectangles (x, y, width, height) as arrays of numbers, arrays and lists as arrays; <c>{"asset": path}</c> names an asset of
/// the package (a template stands for its root object), <c>{"object": path, "component": index}</c> an
/// object (or one of its components) of the same template by its path below the root ("" is the root;
/// a name shared by siblings takes "[k]", the k-th of that name). A material is written in place as
/// <c>{"material": {shader, queue, color, texture}}</c> (its other named properties are not kept). A
/// record (a class of plain public fields only, made without arguments) is an object of its fields.
/// </summary>
public static class TemplateFormat
{
    public const string TypeKey = "type";
    public const string EnabledKey = "enabled";
    public const string AssetKey = "asset";
    public const string ObjectKey = "object";
    public const string ComponentKey = "component";
    public const string MaterialKey = "material";
    public const string ShaderKey = "shader";
    public const string QueueKey = "queue";
    public const string ColorKey = "color";
    public const string TextureKey = "texture";

    /// <summary>Whether the value is one of the plain kinds (not a reference).</summary>
    public static bool IsPlain(Type type) =>
        type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal) || type == typeof(Vector2)
        || type == typeof(Vector3) || type == typeof(Vector4) || type == typeof(Quaternion) || type == typeof(Color)
        || type == typeof(RectangleF);

    /// <summary>The element type of an array or a List&lt;T&gt;, else null.</summary>
    public static Type? ElementType(Type type)
    {
        if (type.IsArray && type.GetArrayRank() == 1) return type.GetElementType();
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return type.GetGenericArguments()[0];
        return null;
    }

    /// <summary>A class of plain public fields only, made without arguments, stored as an object of its fields.</summary>
    public static bool IsRecord(Type type)
    {
        if (!type.IsClass || type.IsAbstract || type == typeof(string) || IsReference(type) || typeof(System.Collections.IEnumerable).IsAssignableFrom(type)) return false;
        if (type.GetConstructor(Type.EmptyTypes) == null) return false;
        System.Reflection.FieldInfo[] fields = type.GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance);
        return fields.Length > 0 && Array.TrueForAll(fields, f => IsPlain(f.FieldType));
    }

    public static bool IsReference(Type type) =>
        typeof(Asset).IsAssignableFrom(type) || type == typeof(GameObject) || typeof(Component).IsAssignableFrom(type);

    internal static void WritePlain(Utf8JsonWriter w, object value)
    {
        switch (value)
        {
            case bool b: w.WriteBooleanValue(b); break;
            case string s: w.WriteStringValue(s); break;
            case char c: w.WriteStringValue(c.ToString()); break;
            case Enum e: w.WriteStringValue(e.ToString()); break;
            case float f: WriteFloat(w, f); break;
            case double d: WriteFloat(w, d); break;
            case decimal m: w.WriteNumberValue(m); break;
            case Vector2 v: WriteFloats(w, v.X, v.Y); break;
            case Vector3 v: WriteFloats(w, v.X, v.Y, v.Z); break;
            case Vector4 v: WriteFloats(w, v.X, v.Y, v.Z, v.W); break;
            case Quaternion q: WriteFloats(w, q.X, q.Y, q.Z, q.W); break;
            case Color c: WriteFloats(w, c.R, c.G, c.B, c.A); break;
            case RectangleF r: WriteFloats(w, r.X, r.Y, r.Width, r.Height); break;
            case ulong u: w.WriteNumberValue(u); break;
            default: w.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture)); break;
        }
    }

    /// <summary>The plain value of an element for a type; false (with the reason) when it does not fit.</summary>
    internal static bool TryReadPlain(JsonElement e, Type type, out object? value, out string? error)
    {
        value = null;
        error = null;
        try
        {
            if (type == typeof(string))
            {
                if (e.ValueKind == JsonValueKind.Null) return true;
                value = e.GetString();
                return true;
            }
            if (type == typeof(bool)) { value = e.GetBoolean(); return true; }
            if (type == typeof(char))
            {
                string? s = e.GetString();
                if (s is not { Length: 1 }) return Fail("a text of one character", out error);
                value = s[0];
                return true;
            }
            if (type.IsEnum)
            {
                if (e.ValueKind == JsonValueKind.String && Enum.TryParse(type, e.GetString(), ignoreCase: false, out object? parsed))
                {
                    value = parsed;
                    return true;
                }
                return Fail($"a name of {type.Name}", out error);
            }
            if (type == typeof(float)) { value = ReadFloat(e); return true; }
            if (type == typeof(double)) { value = e.ValueKind == JsonValueKind.String ? double.Parse(e.GetString()!, CultureInfo.InvariantCulture) : e.GetDouble(); return true; }
            if (type == typeof(decimal)) { value = e.GetDecimal(); return true; }
            if (type == typeof(int)) { value = e.GetInt32(); return true; }
            if (type == typeof(long)) { value = e.GetInt64(); return true; }
            if (type == typeof(short)) { value = e.GetInt16(); return true; }
            if (type == typeof(byte)) { value = e.GetByte(); return true; }
            if (type == typeof(uint)) { value = e.GetUInt32(); return true; }
            if (type == typeof(ulong)) { value = e.GetUInt64(); return true; }
            if (type == typeof(ushort)) { value = e.GetUInt16(); return true; }
            if (type == typeof(sbyte)) { value = e.GetSByte(); return true; }
            if (type == typeof(Vector2)) return Floats(e, 2, out value, f => new Vector2(f[0], f[1]), out error);
            if (type == typeof(Vector3)) return Floats(e, 3, out value, f => new Vector3(f[0], f[1], f[2]), out error);
            if (type == typeof(Vector4)) return Floats(e, 4, out value, f => new Vector4(f[0], f[1], f[2], f[3]), out error);
            if (type == typeof(Quaternion)) return Floats(e, 4, out value, f => new Quaternion(f[0], f[1], f[2], f[3]), out error);
            if (type == typeof(Color)) return Floats(e, 4, out value, f => new Color(f[0], f[1], f[2], f[3]), out error);
            if (type == typeof(RectangleF)) return Floats(e, 4, out value, f => new RectangleF(f[0], f[1], f[2], f[3]), out error);
        }
        catch (Exception ex) when (ex is InvalidOperationException or FormatException or OverflowException)
        {
            return Fail($"a {type.Name}", out error);
        }
        return Fail($"a supported value (not {type.Name})", out error);
    }

    /// <summary>The path of an object below the root, in the template's path form.</summary>
    public static string PathOf(GameObject root, GameObject target)
    {
        var segments = new List<string>();
        for (Transform? t = target.Transform; t != null && t != root.Transform; t = t.Parent)
        {
            if (t.Parent == null) throw new ArgumentException($"{target.Name} is not inside {root.Name}", nameof(target));
            segments.Add(Segment(t));
        }
        segments.Reverse();
        return string.Join('/', segments);
    }

    /// <summary>The object at a template path below the root, or null.</summary>
    public static GameObject? Find(GameObject root, string path)
    {
        Transform current = root.Transform;
        if (path.Length == 0) return root;
        foreach (string segment in path.Split('/'))
        {
            Transform? next = FindChild(current, segment);
            if (next == null) return null;
            current = next;
        }
        return current.GameObject;
    }

    private static string Segment(Transform t)
    {
        Transform parent = t.Parent!;
        int sameName = 0, index = 0;
        foreach (Transform sibling in parent.Children)
        {
            if (sibling.GameObject.Name != t.GameObject.Name) continue;
            if (sibling == t) index = sameName;
            sameName++;
        }
        return sameName == 1 ? t.GameObject.Name : $"{t.GameObject.Name}[{index.ToString(CultureInfo.InvariantCulture)}]";
    }

    private static Transform? FindChild(Transform parent, string segment)
    {
        foreach (Transform child in parent.Children)
        {
            if (child.GameObject.Name == segment) return child;
        }
        int open = segment.LastIndexOf('[');
        if (!segment.EndsWith(']') || open <= 0
            || !int.TryParse(segment.AsSpan(open + 1, segment.Length - open - 2), NumberStyles.None, CultureInfo.InvariantCulture, out int wanted))
            return null;
        string name = segment[..open];
        int seen = 0;
        foreach (Transform child in parent.Children)
        {
            if (child.GameObject.Name != name) continue;
            if (seen == wanted) return child;
            seen++;
        }
        return null;
    }

    private static void WriteFloat(Utf8JsonWriter w, double value)
    {
        if (double.IsFinite(value)) w.WriteNumberValue(value);
        else w.WriteStringValue(value.ToString(CultureInfo.InvariantCulture));
    }

    private static void WriteFloat(Utf8JsonWriter w, float value)
    {
        if (float.IsFinite(value)) w.WriteNumberValue(value);
        else w.WriteStringValue(value.ToString(CultureInfo.InvariantCulture));
    }

    private static void WriteFloats(Utf8JsonWriter w, params float[] values)
    {
        w.WriteStartArray();
        foreach (float f in values) WriteFloat(w, f);
        w.WriteEndArray();
    }

    private static float ReadFloat(JsonElement e) =>
        e.ValueKind == JsonValueKind.String ? float.Parse(e.GetString()!, CultureInfo.InvariantCulture) : e.GetSingle();

    private static bool Floats(JsonElement e, int count, out object? value, Func<float[], object> make, out string? error)
    {
        value = null;
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != count) return Fail($"an array of {count} numbers", out error);
        var f = new float[count];
        int i = 0;
        foreach (JsonElement item in e.EnumerateArray()) f[i++] = ReadFloat(item);
        value = make(f);
        error = null;
        return true;
    }

    private static bool Fail(string expected, out string error)
    {
        error = "expected " + expected;
        return false;
    }
}
