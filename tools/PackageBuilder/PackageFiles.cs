/*
 * Turns a finished plan into the bytes of the package's files, held in memory and keyed by
 * relative path. Bundles are encoded first, then the index that names them, then the table that
 * lists both, and last the fingerprint; each stage needs the hashed names or MD5 of the one
 * before, so the order is fixed. Nothing here looks at the plan's errors, so the caller checks
 * them first.
 */
using System.Security.Cryptography;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Json;
using Vellmark.Game.Core;

namespace Vellmark.PackageBuilder;

/// <summary>
/// The files of the package for a plan, by path from the content root: each bundle and the bundle
/// index under a name that carries its MD5, the file table that lists them, and "fingerprint.json",
/// which names the table by its MD5.
/// </summary>
public static class PackageFiles
{
    public const int ResVersion = 1;

    public static SortedDictionary<string, byte[]> Make(PackagePlan plan)
    {
        var layout = new VirtualFileLayoutConfig { layout = [new Path2Category { path = PackagePlan.BundleFolder, category = AssetManager.BundleCategory }] };
        var table = new VirtualFileTableConfig();
        var files = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
        var realPathOf = new Dictionary<string, string>(StringComparer.Ordinal);

        IReadOnlyList<PlannedBundle> bundles = plan.Bundles;
        var bytes = new byte[bundles.Count][];
        // Each task only reads the plan and fills its own slot. The layout, table and dictionaries
        // are shared, so files are added afterwards in a plain loop, in bundle order.
        Parallel.For(0, bundles.Count, i => bytes[i] = Encode(bundles[i], plan));
        for (int i = 0; i < bundles.Count; i++) realPathOf[bundles[i].Name] = Add(bundles[i].VirtualName, bytes[i], layout, table, files);

        var index = new AssetBundleConfig();
        foreach (PlannedBundle b in bundles)
        {
            // Needs the hashed name of every bundle, because a bundle may depend on one that comes
            // later in the list. Distinct is there because two assets of different kinds may share
            // one path.
            index.bundle.Add(new AssetBundleEntryConfig
            {
                filename = realPathOf[b.Name],
                asset = [.. b.Assets.Select(a => a.Path).Distinct()],
                depend = [.. b.Depend.Select(d => realPathOf[d])],
            });
        }
        Add(AssetManager.ConfigFilename, Json(index), layout, table, files);

        // Serialized only once the bundles and the index are in it. The table goes into the files
        // directly, not through Add, since a table listing itself would have to contain its own
        // MD5.
        byte[] tableBytes = Json(table);
        string tableMd5 = Md5(tableBytes);
        files[new FingerPrint { md5 = tableMd5 }.TableFilename] = tableBytes;
        files[FingerPrint.Filename] = Json(new FingerPrint { md5 = tableMd5, resVersion = ResVersion });
        return files;
    }

    private static byte[] Encode(PlannedBundle bundle, PackagePlan plan)
    {
        var writer = new BundleWriter(bundle.Name, bundle.Depend);
        foreach (PlannedAsset a in bundle.Assets)
        {
            // Place sets either TemplateJson or Asset and leaves the other null, which is why
            // Asset can be taken as non-null in the second branch.
            if (a.TemplateJson != null) writer.AddTemplate(a.Path, a.TemplateJson);
            else writer.Add(a.Path, a.Asset!, x => plan.PathOf(x));
        }
        return writer.ToArray();
    }

    /// <summary>Adds a file under its hashed name and lists it in the table; returns the hashed name.</summary>
    private static string Add(string virtualPath, byte[] content, VirtualFileLayoutConfig layout, VirtualFileTableConfig table, SortedDictionary<string, byte[]> files)
    {
        layout.ParseAttributes(virtualPath, out string path, out string category, out string resolution, out string language, out string name);
        string md5 = Md5(content);
        // The table entry must get the same attributes as this object, whose RealPath is the key
        // the content is stored under.
        var file = new VirtualFile(path, category, resolution, language, name, content.Length, md5, md5);
        table.AddVirtualFileEntry(path, category, resolution, language, name, content.Length, md5, md5);
        files[file.RealPath] = content;
        return file.RealPath;
    }

    private static byte[] Json<T>(T record) => System.Text.Encoding.UTF8.GetBytes(JsonRecords.Serialize(record));

    private static string Md5(byte[] content) => Convert.ToHexStringLower(MD5.HashData(content));
}
