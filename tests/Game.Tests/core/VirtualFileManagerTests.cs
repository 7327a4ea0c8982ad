/*
 * Checks how packaged files are named and found: joining path parts, building virtual, relative
 * and hashed names, and loading the file table through VirtualFileManager. At start-up Init reads
 * the fingerprint, which names the table, and the table maps virtual names to the real paths in
 * the package. The tests build their own manager on temporary folders, some with a small package
 * written by TestPackage, and read the log where Init is expected to fail.
 */
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Game.Core;
using Vellmark.TestSupport;

namespace Vellmark.Game.Tests.Core;

public class VirtualFileManagerTests
{
    /// <summary>
    /// The results follow one rule: a slash is added before a part only if the text so far is not
    /// empty and does not already end in one. So empty parts in the middle vanish, an empty last
    /// part leaves "Data/", and an empty root gives no leading slash.
    /// </summary>
    [Theory]
    [InlineData("", new[] { "a", "b" }, "a/b")]
    [InlineData("a/", new[] { "b" }, "a/b")]
    [InlineData("assetbundles", new[] { "", "", "ui.bundle" }, "assetbundles/ui.bundle")]
    [InlineData("Data", new[] { "" }, "Data/")]
    [InlineData("", new[] { "", "x" }, "x")]
    public void PathCombine_JoinsWithSlashes(string root, string[] parts, string expected) =>
        Assert.Equal(expected, FileUtility.PathCombine(root, parts));

    /// <summary>
    /// The hash goes before the last extension, and the md5 takes its place when the hash is empty;
    /// with neither, the real path equals the relative one. Only the file name is searched for a
    /// dot: "v1.2/README" becomes "v1.2/README.h1", and "y.tar.gz" becomes "y.tar.h1.gz". The
    /// virtual name is built from the category, the other two from the path.
    /// </summary>
    [Theory]
    [InlineData("assetbundles", "assetbundles", "ui.bundle", "h1", "", "assetbundles/ui.bundle", "assetbundles/ui.bundle", "assetbundles/ui.h1.bundle")]
    [InlineData("assetbundles", "assetbundles", "ui.bundle", "", "m1", "assetbundles/ui.bundle", "assetbundles/ui.bundle", "assetbundles/ui.m1.bundle")]
    [InlineData("assetbundles", "assetbundles", "ui.bundle", "", "", "assetbundles/ui.bundle", "assetbundles/ui.bundle", "assetbundles/ui.bundle")]
    [InlineData("docs", "docs", "README", "h1", "", "docs/README", "docs/README", "docs/README.h1")]
    [InlineData("v1.2", "", "README", "h1", "", "README", "v1.2/README", "v1.2/README.h1")]
    [InlineData("a.b", "c", "x/y.tar.gz", "h1", "", "c/x/y.tar.gz", "a.b/x/y.tar.gz", "a.b/x/y.tar.h1.gz")]
    [InlineData("g", "cat", "", "h1", "", "cat/", "g/", "g/.h1")]
    public void VirtualFile_NamesAndHashedPath(string path, string category, string file, string hash, string md5, string virtualName, string relative, string real)
    {
        var f = new VirtualFile(path, category, "", "", file, 1, hash, md5);
        Assert.Equal((virtualName, relative, real), (f.VirtualName, f.RelativePath, f.RealPath));
    }

    [Fact]
    public void LoadVirtualTable_KeepsGroupsOfTheEnginesLanguageOrWithoutOne()
    {
        using var world = new TestWorld();
        using var dir = new TempFolder();
        TestHub hub = world.Create<TestHub>("Hub");
        var files = new VirtualFileManager(new PlatformFolders(dir.Path, dir.File("data")));
        files.Init(hub);
        // The last entry of a tuple is the expected result. A group in another language is left
        // out, and so is one marked "hd" without a language; a group with neither mark is loaded.
        var table = new VirtualFileTableConfig();
        (string Res, string Lang, bool Loaded)[] groups = [("", "", true), ("", "zh_CN", true), ("hd", "zh_CN", true), ("hd", "", false), ("", "en", false)];
        // The category combines both marks, which gives the groups distinct virtual names and lets
        // them be looked up one by one.
        foreach ((string res, string lang, _) in groups) table.AddVirtualFileEntry("p", $"{res}-{lang}", res, lang, "f.txt", 1, "", "");
        files.LoadVirtualTable(table);
        foreach ((string res, string lang, bool loaded) in groups) Assert.Equal(loaded, files.GetVirtualFileByVirtualName($"{res}-{lang}/f.txt") != null);
        // The marks become folders of the real path, p/hd/zh_CN/f.txt, though the virtual name
        // holds just the category and file. An unknown name gives an empty real path, whereas
        // getPossibleMd5FilePath hands the name back unchanged.
        Assert.Equal("p/hd/zh_CN/f.txt", files.GetRealPathByVirtualName("hd-zh_CN/f.txt"));
        Assert.Equal("", files.GetRealPathByVirtualName("none"));
        Assert.Equal("none", files.getPossibleMd5FilePath("none", false));
    }

    [Fact]
    public void Init_MakesTheWritableFoldersAndLoadsTheTableTheFingerprintNames()
    {
        using var world = new TestWorld();
        using var package = new TestPackage();
        package.Bundle("ui").Add("texture/ui/a", new Texture2D(1, 1), _ => null);
        Dictionary<string, string> real = package.Write();
        string fp = File.ReadAllText(Path.Combine(package.Root, FingerPrint.Filename));
        // Puts a space in front of the md5 and an escaped newline at the end of string values
        // followed by a comma. Init must still find the table, so surrounding white space in the
        // fingerprint may not end up in the file name.
        File.WriteAllText(Path.Combine(package.Root, FingerPrint.Filename), fp.Replace("\"md5\":\"", "\"md5\":\" ").Replace("\",", "\\n\","));

        (_, VirtualFileManager files, _) = package.Start(world);
        foreach (string folder in new[] { files.CachePath, files.TempPath, files.UserDataPath, files.ErrorLogPath, files.StatsLogPath, files.WritablePath })
            Assert.True(Directory.Exists(folder), folder);
        Assert.Equal(FileUtility.GetFullPath(package.DataDir) + "/Caches", files.CachePath);
        // With false the hashed path is relative to the package; with true it is the full path
        // below the package root.
        Assert.Equal(real["ui"], files.getPossibleMd5FilePath("assetbundles/ui.bundle", false));
        Assert.Equal(FileUtility.Normalize(package.Root) + "/" + real["ui"], files.getPossibleMd5FilePath("assetbundles/ui.bundle", true));
        Assert.Equal(["assetbundles/ui.bundle", "assetbundles/asset.json"], files.FindFilesByCategory("assetbundles").Select(f => f.VirtualName));
        Assert.Equal("", files.SearchFile("assetbundles/ui.bundle"));
    }

    /// <summary>
    /// The two rows stop Init at different steps: with no fingerprint the table's name is unknown,
    /// and in the second case the name is known but the file is absent. Both return false and leave
    /// the table empty.
    /// </summary>
    [Theory]
    [InlineData(false, true, "fingerprint doesnt exist")]
    [InlineData(true, false, "named by the fingerprint doesnt exist")]
    public void Init_FailsWhenTheFingerprintOrItsTableIsMissing(bool fingerprint, bool table, string error)
    {
        using var world = new TestWorld();
        using var package = new TestPackage();
        package.Bundle("ui").Add("texture/ui/a", new Texture2D(1, 1), _ => null);
        package.Write(fingerprint, table);
        world.Scene.Package = new PackageReader(package.Root);
        using var log = new LogCapture();
        var files = new VirtualFileManager(new PlatformFolders(package.Root, package.DataDir));
        Assert.False(files.Init(world.Create<TestHub>("Hub")));
        Assert.True(log.Has(LogLevel.Error, error));
        Assert.Empty(files.VirtualTable);
    }

    [Fact]
    public void Init_LogsAnUnreadableFingerprintAndGoesOn()
    {
        using var world = new TestWorld();
        using var dir = new TempFolder();
        // The file exists but is not JSON. Init must log this and return false without letting a
        // parse exception escape to the caller.
        File.WriteAllText(dir.File(FingerPrint.Filename), "{not json");
        world.Scene.Package = new PackageReader(dir.Path);
        using var log = new LogCapture();
        var files = new VirtualFileManager(new PlatformFolders(dir.Path, dir.File("data")));
        Assert.False(files.Init(world.Create<TestHub>("Hub")));
        Assert.True(log.Has(LogLevel.Error, "fingerprint is not valid"));
    }
}
