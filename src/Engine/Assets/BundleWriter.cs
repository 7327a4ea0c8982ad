using System.IO.Compression;
using System.Text;
using Vellmark.Engine.Json;

namespace Vellmark.Engine.Assets;

/// <summary>
/// Writes a bundle file: the magic "VMBUNDLE", a format version, the length of the manifest, the
/// manifest as JSON (<see cref="BundleManifest"/>), then each asset's stored form, deflated.
/// Asset paths are kept in lower case; an asset's name is its path's last part.
/// </summary>
public sealed class BundleWriter(string name, IEnumerable<string> dependencies)
{
    public const string Magic = "VMBUNDLE";
    public const int Version = 1;

    private readonly BundleManifest _manifest = new() { name = name, depend = [.. dependencies] };
    private readonly MemoryStream _data = new();

    public IReadOnlyList<BundleEntry> Entries => _manifest.assets;

    /// <summary>Adds an asset; <paramref name="pathOf"/> gives the asset path of assets it refers to.</summary>
    public void Add(string path, Asset asset, Func<Asset, string?> pathOf) =>
        AddData(path, asset.GetType().Name, AssetCodec.Encode(asset, pathOf));

    public void AddTemplate(string path, string json) => AddData(path, nameof(Template), Encoding.UTF8.GetBytes(json));

    public byte[] ToArray()
    {
        byte[] manifest = Encoding.UTF8.GetBytes(JsonRecords.Serialize(_manifest));
        using var stream = new MemoryStream();
        using (var w = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(Encoding.ASCII.GetBytes(Magic));
            w.Write(Version);
            w.Write(manifest.Length);
            w.Write(manifest);
            w.Write(_data.GetBuffer(), 0, (int)_data.Length);
        }
        return stream.ToArray();
    }

    public static string NameOf(string path)
    {
        int slash = path.LastIndexOf('/');
        return slash >= 0 ? path[(slash + 1)..] : path;
    }

    private void AddData(string path, string kind, byte[] payload)
    {
        string lower = path.ToLowerInvariant();
        long offset = _data.Length;
        using (var deflate = new DeflateStream(_data, CompressionLevel.Optimal, leaveOpen: true)) deflate.Write(payload);
        _manifest.assets.Add(new BundleEntry { path = lower, name = NameOf(lower), type = kind, offset = offset, length = (int)(_data.Length - offset) });
    }
}
