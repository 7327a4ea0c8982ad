namespace Vellmark.Engine.Assets;

/// <summary>A shader by name: the drawing backend maps the name to its own programs.</summary>
public sealed class Shader : Asset
{
}
