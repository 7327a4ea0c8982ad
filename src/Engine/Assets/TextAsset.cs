using System.Text;

namespace Vellmark.Engine.Assets;

/// <summary>A file of text or bytes from the package (the design tables).</summary>
public sealed class TextAsset : Asset
{
    public byte[] Bytes { get; init; } = [];

    public string Text => Encoding.UTF8.GetString(Bytes);
}
