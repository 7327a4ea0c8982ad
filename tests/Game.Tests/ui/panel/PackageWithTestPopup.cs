/*
 * Builds a temporary package from a built one, adding a bundle for the test popup. The constructor
 * does all the work, in an order set by the hashes: the popup bundle is written first, the bundle
 * index then names its file, the file table lists both, and the fingerprint holds the table's
 * hash. Changing one of these means writing all that follow it again. The built package is only
 * read, and the copy lives until Dispose.
 */
using System.Security.Cryptography;
using System.Text;
using Vellmark.Assets.UI;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Json;
using Vellmark.Game.Core;
using Vellmark.PackageBuilder;
using Vellmark.TestSupport;

namespace Vellmark.Game.Tests.UI;

/// <summary>
/// A copy of the built game package with one more bundle, holding the test popup's template drawn
/// from the package's common atlas: the bundle index, the file table and the fingerprint are written
/// anew, so the game finds the popup through its usual bundle look-up.
/// </summary>
internal sealed class PackageWithTestPopup : IDisposable
{
    private readonly TempFolder _dir = new();

    public PackageWithTestPopup(string builtPackage)
    {
        // Only these two folders are copied; the table and the fingerprint are written new at the
        // end.
        CopyFolder(builtPackage, PackagePlan.BundleFolder);
        CopyFolder(builtPackage, Resources.Folder);
        FingerPrint fingerprint = Read<FingerPrint>(Path.Combine(builtPackage, FingerPrint.Filename));
        VirtualFileTableConfig table = VirtualFileTableConfig.CreateFromContent(File.ReadAllText(Path.Combine(builtPackage, fingerprint.TableFilename)));
        VirtualFileGroupConfig bundles = table.GetFileGroup(PackagePlan.BundleFolder, AssetManager.BundleCategory, "", "");

        // The index is itself an entry of the bundle group, recognised by category and file name
        // together. Single throws if there is no such entry or more than one.
        VirtualFileEntryConfig indexEntry = bundles.file.Single(e => AssetManager.BundleCategory + "/" + e.filename == AssetManager.ConfigFilename);
        string oldIndex = RealPath(indexEntry);
        AssetBundleConfig index = AssetBundleConfig.CreateFromContent(File.ReadAllText(_dir.File(oldIndex)));
        // The old index goes from both the disk and the table, because a new one is added below
        // under the same file name and two entries would clash.
        File.Delete(_dir.File(oldIndex));
        bundles.file.Remove(indexEntry);

        // Asset paths are compared in lower case here, and the popup's own path is lowered in the
        // same way for its index entry.
        string atlasPath = PanelParts.CommonAtlas.ToLowerInvariant();
        AssetBundleEntryConfig atlasBundle = index.bundle.Single(b => b.asset.Contains(atlasPath));
        string name = PackagePlan.BundleOf(PanelRig.PopupPath)!;
        // The bundle itself names its dependency by bundle name, while the index entry below names
        // it by the file that holds it.
        var writer = new BundleWriter(name, [PackagePlan.BundleOf(atlasPath)!]);
        writer.AddTemplate(PanelRig.PopupPath, TestPopupTemplate.Json(atlasPath));
        string popupFile = Add(bundles, name + ".bundle", writer.ToArray());
        index.bundle.Add(new AssetBundleEntryConfig { filename = popupFile, asset = [PanelRig.PopupPath.ToLowerInvariant()], depend = [atlasBundle.filename] });
        // The index is serialised here, so the popup's entry must already be in it, and the table
        // must not be serialised until this call has added the index's entry.
        Add(bundles, Path.GetFileName(AssetManager.ConfigFilename), Json(index));

        byte[] tableBytes = Json(table);
        // The hash is taken from the very bytes written below, and the resource version is carried
        // over unchanged.
        var written = new FingerPrint { md5 = Md5(tableBytes), resVersion = fingerprint.resVersion };
        File.WriteAllBytes(_dir.File(written.TableFilename), tableBytes);
        File.WriteAllBytes(_dir.File(FingerPrint.Filename), Json(written));
    }

    public string Root => _dir.Path;

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Lists the content in the group and writes it to the path derived from its entry, which is
    /// returned so that the index can refer to it. The group must still be serialised afterwards
    /// for the entry to count.
    /// </summary>
    private string Add(VirtualFileGroupConfig group, string filename, byte[] content)
    {
        string md5 = Md5(content);
        group.file.Add(new VirtualFileEntryConfig { filename = filename, size = content.Length, hash = md5, md5 = md5 });
        string real = RealPath(group.file[^1]);
        File.WriteAllBytes(_dir.File(real), content);
        return real;
    }

    private static string RealPath(VirtualFileEntryConfig e) =>
        new VirtualFile(PackagePlan.BundleFolder, AssetManager.BundleCategory, "", "", e.filename, e.size, e.hash, e.md5).RealPath;

    private void CopyFolder(string from, string folder)
    {
        string source = Path.Combine(from, folder);
        foreach (string file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
        {
            // The relative path keeps subfolders as they are. File.Copy does not overwrite, so a
            // folder can be copied only once.
            string target = Path.Combine(Root, folder, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    /// <summary>
    /// A file that does not parse ends the set-up with an exception naming its path, instead of
    /// passing null on.
    /// </summary>
    private static T Read<T>(string path) =>
        JsonRecords.TryDeserialize(File.ReadAllText(path), out T? value) ? value : throw new InvalidDataException(path + " cannot be read");

    /// <summary>
    /// GetBytes adds no byte order mark, so the hashed bytes are exactly the serialised text.
    /// </summary>
    private static byte[] Json<T>(T record) => Encoding.UTF8.GetBytes(JsonRecords.Serialize(record));

    private static string Md5(byte[] content) => Convert.ToHexStringLower(MD5.HashData(content));
}
