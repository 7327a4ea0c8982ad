using System.Security.Cryptography;
using System.Text;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Engine.Json;
using Vellmark.Game.Core;
using Vellmark.TestSupport;

namespace Vellmark.Game.Tests.Core;

/// <summary>
/// A package written the way the builder writes one (hashed bundles, bundle index, file table,
/// fingerprint), with the freedom to write what the builder refuses: index cycles, missing files.
/// </summary>
public sealed class TestPackage : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly List<(string Name, string[] Depend, BundleWriter Writer)> _bundles = [];

    public string Root => _dir.Path;

    public string DataDir => _dir.File("data");

    /// <summary>Bundle names whose files are left out of the package (the table still lists them).</summary>
    public HashSet<string> MissingFiles { get; } = [];

    public BundleWriter Bundle(string name, params string[] depend)
    {
        var writer = new BundleWriter(name, depend);
        _bundles.Add((name, depend, writer));
        return writer;
    }

    /// <summary>The template text of a root object that <paramref name="setUp"/> fills.</summary>
    public static string TemplateJson(string name, Action<GameObject>? setUp = null, Func<object, string?>? pathOf = null)
    {
        var scene = new Scene("src", runsLifecycle: false);
        var root = new GameObject(scene, name);
        setUp?.Invoke(root);
        return new TemplateWriter(pathOf ?? (_ => null)).Write(root);
    }

    /// <summary>Writes the package; returns the real path of each bundle by name.</summary>
    public Dictionary<string, string> Write(bool fingerprint = true, bool table = true)
    {
        var tableConfig = new VirtualFileTableConfig();
        var real = new Dictionary<string, string>();
        foreach ((string name, _, BundleWriter writer) in _bundles)
        {
            byte[] bytes = writer.ToArray();
            real[name] = Add($"{name}.bundle", bytes, tableConfig, write: !MissingFiles.Contains(name));
        }
        var index = new AssetBundleConfig();
        foreach ((string name, string[] depend, BundleWriter writer) in _bundles)
            index.bundle.Add(new AssetBundleEntryConfig { filename = real[name], asset = [.. writer.Entries.Select(e => e.path)], depend = [.. depend.Select(d => real.GetValueOrDefault(d, d))] });
        Add("asset.json", Encoding.UTF8.GetBytes(JsonRecords.Serialize(index)), tableConfig, write: true);
        byte[] tableBytes = Encoding.UTF8.GetBytes(JsonRecords.Serialize(tableConfig));
        string md5 = Md5(tableBytes);
        if (table) File.WriteAllBytes(_dir.File($"file.{md5}.json"), tableBytes);
        if (fingerprint) File.WriteAllText(_dir.File(FingerPrint.Filename), JsonRecords.Serialize(new FingerPrint { md5 = md5, resVersion = 1 }));
        return real;
    }

    /// <summary>A running hub with the file table and the bundle manager set up on this package.</summary>
    public (TestHub Hub, VirtualFileManager Files, AssetManager Assets) Start(TestWorld world, ComponentRegistry? registry = null)
    {
        world.Scene.Package = new PackageReader(Root);
        TestHub hub = world.Create<TestHub>("Hub");
        var files = new VirtualFileManager(new PlatformFolders(Root, DataDir));
        hub.FileManager = files;
        files.Init(hub);
        var assets = new AssetManager(new AssetBundleStore(registry ?? new ComponentRegistry()));
        assets.Init(hub);
        return (hub, files, assets);
    }

    public void Dispose() => _dir.Dispose();

    private string Add(string filename, byte[] bytes, VirtualFileTableConfig table, bool write)
    {
        string md5 = Md5(bytes);
        var file = new VirtualFile("assetbundles", "assetbundles", "", "", filename, bytes.Length, md5, md5);
        table.AddVirtualFileEntry("assetbundles", "assetbundles", "", "", filename, bytes.Length, md5, md5);
        if (write)
        {
            Directory.CreateDirectory(_dir.File("assetbundles"));
            File.WriteAllBytes(Path.Combine(Root, file.RealPath), bytes);
        }
        return file.RealPath;
    }

    private static string Md5(byte[] b) => Convert.ToHexStringLower(MD5.HashData(b));
}
