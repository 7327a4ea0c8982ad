/*
 * Checks the set of files made from a package plan and how that set is written to disk. The first
 * test follows the chain a reader would: the fingerprint names the file table, the table lists the
 * bundles and the index, and the index names the bundles and their dependencies. The second writes
 * two different packages into one folder and compares what is left there.
 */
using System.Security.Cryptography;
using System.Text;
using Vellmark.Engine.Json;
using Vellmark.Game.Core;
using Vellmark.TestSupport;

namespace Vellmark.PackageBuilder.Tests;

public class PackageFilesTests
{
    /// <summary>
    /// A small plan with one dependency: the template's decal uses the texture, while the audio
    /// clip stands alone.
    /// </summary>
    private static PackagePlan Plan() => PackagePlan.Make(
        [new("texture/Cars/1", Fixtures.Texture(2, 2, 1)), new("audio/BGM", Fixtures.Clip())],
        Fixtures.Templates(("templet/Cars/car_1", Fixtures.DecalTemplate(texture: "texture/Cars/1"))));

    private static string Md5(byte[] b) => Convert.ToHexStringLower(MD5.HashData(b));

    [Fact]
    public void Make_WritesFingerprintTableAndIndexThatNameEachOther()
    {
        SortedDictionary<string, byte[]> files = PackageFiles.Make(Plan());

        var fingerprint = JsonRecords.Deserialize<FingerPrint>(Encoding.UTF8.GetString(files["fingerprint.json"]))!;
        byte[] tableBytes = files[fingerprint.TableFilename];
        // The checksum is taken over the table's exact bytes, so the table has to be final before
        // the fingerprint is made.
        Assert.Equal(Md5(tableBytes), fingerprint.md5);
        Assert.Equal(PackageFiles.ResVersion, fingerprint.resVersion);

        var table = VirtualFileTableConfig.CreateFromContent(Encoding.UTF8.GetString(tableBytes));
        VirtualFileGroupConfig group = Assert.Single(table.layout);
        Assert.Equal(("assetbundles", "assetbundles", "", ""), (group.path, group.category, group.resolution, group.language));
        Assert.Equal(["audio.bundle", "templet_cars.bundle", "texture_cars.bundle", "asset.json"], group.file.Select(f => f.filename));
        foreach (VirtualFileEntryConfig e in group.file)
        {
            // The table holds the plain name and the hash separately, while the file is stored
            // under a name with the hash before the extension, as in
            // assetbundles/asset.<hash>.json.
            string real = VirtualFile.HashedPath("assetbundles/" + e.filename, e.hash);
            Assert.Equal(Md5(files[real]), e.md5);
            Assert.Equal(files[real].Length, e.size);
        }

        VirtualFileEntryConfig indexEntry = group.file.Single(f => f.filename == "asset.json");
        var index = AssetBundleConfig.CreateFromContent(Encoding.UTF8.GetString(files[$"assetbundles/asset.{indexEntry.hash}.json"]));
        // Asset paths are lower case in the index: texture/Cars/1 is found as texture/cars/1.
        AssetBundleEntryConfig car = index.bundle.Single(b => b.asset.Contains("templet/cars/car_1"));
        string textureBundle = index.bundle.Single(b => b.asset.Contains("texture/cars/1")).filename;
        Assert.Matches("^assetbundles/texture_cars\\.[0-9a-f]{32}\\.bundle$", textureBundle);
        // Dependencies are given by hashed file name, the same string as the other bundle's
        // filename, not by the plain bundle name.
        Assert.Equal([textureBundle], car.depend);
        // The index must list exactly the bundles that were made, with none missing and none
        // extra.
        Assert.Equal(files.Keys.Where(k => k.EndsWith(".bundle")).Order(), index.bundle.Select(b => b.filename).Order());
    }

    [Fact]
    public void Write_WritesOnlyChangesAndRemovesFilesOfEarlierBuilds()
    {
        using var dir = new TempFolder();
        SortedDictionary<string, byte[]> first = PackageFiles.Make(Plan());
        // Write returns how many files it wrote: all of them into an empty folder, then none when
        // the same set is written again.
        Assert.Equal(first.Count, PackageOutput.Write(dir.Path, first));
        Assert.Equal(0, PackageOutput.Write(dir.Path, first));

        // Other pixels, no audio and no template, so the folder now holds files that the second
        // set does not name.
        SortedDictionary<string, byte[]> second = PackageFiles.Make(PackagePlan.Make([new("texture/Cars/1", Fixtures.Texture(2, 2, 9))], new TemplateCatalog()));
        PackageOutput.Write(dir.Path, second);
        string[] onDisk = [.. Directory.GetFiles(dir.Path, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(dir.Path, f)).Order()];
        // Equality in both directions: a missing new file fails as much as a leftover old one.
        Assert.Equal(second.Keys.Order(), onDisk);
    }
}
