using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;

namespace Vellmark.Engine.Rendering;

/// <summary>
/// How a renderer draws: a colour, a main texture, a shader by name and named float, colour and
/// texture properties. The desktop backend knows two shaders: lit (the default) and any name
/// containing "Unlit", drawn without lighting. Queues from <see cref="TransparentQueue"/> up draw
/// after the opaque ones, far to near, blended; from <see cref="OverlayQueue"/> up they draw last and
/// over everything in the world, whatever stands in front of them.
/// </summary>
public sealed class Material : Asset
{
    public const string DefaultShader = "Standard";
    public const string MainTextureProperty = "_MainTex";
    public const string ColorProperty = "_Color";
    public const int GeometryQueue = 2000;
    public const int TransparentQueue = 3000;
    public const int OverlayQueue = 4000;

    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);

    public Material(string shaderName = DefaultShader)
    {
        ShaderName = shaderName;
    }

    /// <summary>A copy with the same shader, queue and properties (the textures shared).</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Name = source.Name;
        ShaderName = source.ShaderName;
        RenderQueue = source.RenderQueue;
        Color = source.Color;
        MainTexture = source.MainTexture;
        foreach (KeyValuePair<string, float> p in source._floats) _floats[p.Key] = p.Value;
        foreach (KeyValuePair<string, Color> p in source._colors) _colors[p.Key] = p.Value;
        foreach (KeyValuePair<string, Texture2D?> p in source._textures) _textures[p.Key] = p.Value;
    }

    public string ShaderName { get; set; }

    public int RenderQueue { get; set; } = GeometryQueue;

    public Color Color { get; set; } = Color.White;

    public Texture2D? MainTexture { get; set; }

    public bool IsUnlit => ShaderName.Contains("Unlit", StringComparison.OrdinalIgnoreCase);

    /// <summary>Drawn in the blended pass: a transparent queue or a colour that is not opaque.</summary>
    public bool IsTransparent => RenderQueue >= TransparentQueue || Color.A < 1f;

    public void SetFloat(string name, float value) => _floats[name] = value;

    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    public bool HasFloat(string name) => _floats.ContainsKey(name);

    /// <summary>Sets a colour property; "_Color" is <see cref="Color"/>.</summary>
    public void SetColor(string name, Color value)
    {
        if (name == ColorProperty) Color = value;
        else _colors[name] = value;
    }

    public Color GetColor(string name) => name == ColorProperty ? Color : _colors.GetValueOrDefault(name, Color.White);

    /// <summary>Sets a texture property; "_MainTex" is <see cref="MainTexture"/>.</summary>
    public void SetTexture(string name, Texture2D? texture)
    {
        if (name == MainTextureProperty) MainTexture = texture;
        else _textures[name] = texture;
    }

    public Texture2D? GetTexture(string name) => name == MainTextureProperty ? MainTexture : _textures.GetValueOrDefault(name);
}
