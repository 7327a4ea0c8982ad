/*
 * Covers file access and the Crypto helpers on real temporary folders. Package reads take relative
 * paths and resolve them in the active scene's PackageReader, so that test needs a TestWorld with
 * a package set. Device writes take full paths and report failure by returning false and logging
 * an error.
 */
using System.Text;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Game.Core;
using Vellmark.TestSupport;

namespace Vellmark.Game.Tests.Core;

public class FileUtilityTests
{
    [Fact]
    public void PackageReads_GoThroughTheActiveScenesPackage()
    {
        using var world = new TestWorld();
        using var dir = new TempFolder();
        Directory.CreateDirectory(dir.File("sub"));
        File.WriteAllText(dir.File("sub/a.txt"), "元 ok");
        // The file is already on disk, yet it is not found until the scene has a package.
        Assert.False(FileUtility.IsFileExist("sub/a.txt"));
        world.Scene.Package = new PackageReader(dir.Path);
        Assert.True(FileUtility.IsFileExist("sub/a.txt"));
        Assert.True(FileUtility.IsDirectoryExist("sub"));
        Assert.Equal("元 ok", FileUtility.ReadTextFromFile("sub/a.txt"));
        Assert.Null(FileUtility.ReadBytesFromFile("sub/none.txt"));
        Assert.Equal(Crypto.md5bytes(Encoding.UTF8.GetBytes("元 ok")), FileUtility.GetFileMD5("sub/a.txt"));
        Assert.False(FileUtility.IsFileExist("../outside.txt"));
    }

    [Fact]
    public void DeviceWrites_AnswerFalseWithAnErrorInsteadOfThrowing()
    {
        using var dir = new TempFolder();
        // Neither parent folder exists, so the write has to create both.
        string file = dir.File("deep/er/x.txt");
        Assert.True(FileUtility.WriteTextToFile("hi", file));
        Assert.Equal("hi", File.ReadAllText(file));
        Assert.True(FileUtility.RenameFile(file, dir.File("y.txt")));
        // Only y.txt is listed; the emptied folders deep and er do not count as files.
        Assert.Single(FileUtility.ListFiles(dir.Path, recursive: true));
        using var log = new LogCapture();
        // y.txt is a file, so no folder of that name can be made to hold inside.txt.
        Assert.False(FileUtility.WriteTextToFile("no", dir.File("y.txt/inside.txt")));
        Assert.False(FileUtility.RenameFile(dir.File("none.txt"), dir.File("z.txt")));
        Assert.True(log.Count(LogLevel.Error) >= 2);
        Assert.True(FileUtility.ClearDirectory(dir.Path));
        Assert.Empty(Directory.GetFileSystemEntries(dir.Path));
    }

    [Fact]
    public void Crypto_HashesEncryptsAndConvertsHex()
    {
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", Crypto.md5("abc"));
        // There are 33 digits: the odd last one is dropped, which leaves 16 bytes.
        byte[] key = Crypto.HexStringToByte("000102030405060708090a0b0c0d0e0f1");
        Assert.Equal(16, key.Length);
        byte[] iv = new byte[16];
        // 3000 is not a multiple of the 16-byte AES block, so the round trip also covers a partly
        // filled last block.
        byte[] plain = Encoding.UTF8.GetBytes(new string('x', 3000));
        byte[] sealedData = Crypto.encryptAES(plain, key, iv);
        Assert.Equal(plain, Crypto.decryptAES(sealedData, 0, sealedData.Length, key, iv));
        Assert.Equal("00ff10", Crypto.ByteArrayToHexString([0, 255, 16]));
        Assert.Equal("key", Assert.Throws<ArgumentNullException>(() => Crypto.encryptAES(plain, [], iv)).ParamName);
        Assert.Throws<FormatException>(() => Crypto.HexStringToByte("zz"));
    }
}
