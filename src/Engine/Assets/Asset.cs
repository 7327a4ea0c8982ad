namespace Vellmark.Engine.Assets;

/// <summary>
/// Something loaded from the package: a texture, mesh, sprite atlas, font, clip, text or template.
/// <see cref="BackendData"/> is where a drawing or sound backend keeps its own handle for it.
/// </summary>
public abstract class Asset
{
    public string Name { get; set; } = "";

    public object? BackendData { get; set; }

    public override string ToString() => $"{Name} ({GetType().Name})";
}
