using System.Security.Cryptography;
using System.Text;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Engine.Storage;

namespace Vellmark.Game.Core;

/// <summary>
/// File functions: reads of the app package (the active scene's package reader, paths relative to its
/// content root) and work on the device's file system. Device writes are durable when they return;
/// failures are logged and answered with false, never thrown.
/// </summary>
public static class FileUtility
{
    private static PackageReader? Package => Scene.Active?.Package;

    /// <summary>
    /// Joins path parts with "/": empty parts after a non-empty text are skipped, a trailing empty part
    /// leaves a trailing "/", and an empty root is replaced by the first part.
    /// </summary>
    public static string PathCombine(string root, params string[] parts)
    {
        var sb = new StringBuilder(root);
        foreach (string part in parts)
        {
            if (sb.Length > 0 && sb[^1] != '/') sb.Append('/');
            if (sb.Length > 0 && string.IsNullOrEmpty(part)) continue;
            sb.Append(part);
        }
        return sb.ToString();
    }

    public static string Normalize(string path) => path.Replace('\\', '/');

    public static string GetFullPath(string path) => Normalize(Path.GetFullPath(path));

    public static string GetDirectoryName(string path) => Normalize(Path.GetDirectoryName(path) ?? "");

    public static bool IsFileExist(string filename)
    {
        bool exists = Package?.FileExists(filename) ?? false;
        Log.Debug("Vellmark IsFileExist {0} ret : {1}", filename, exists ? "True" : "False");
        return exists;
    }

    /// <summary>All bytes of a package file, or null when it is missing.</summary>
    public static byte[]? ReadBytesFromFile(string filename)
    {
        PackageReader? package = Package;
        bool exists = package?.FileExists(filename) ?? false;
        Log.Debug("Vellmark ReadBytesFromFile  isFileExist {0} ret : {1}", filename, exists ? "True" : "False");
        return exists ? package!.ReadAllBytes(filename) : null;
    }

    public static string? ReadTextFromFile(string filename) => ReadBytesFromFile(filename) is byte[] b ? Encoding.UTF8.GetString(b) : null;

    public static string? DecodeTextFromFile(string filename) => ReadTextFromFile(filename);

    public static bool IsDirectoryExist(string path) => Package?.DirectoryExists(path) ?? false;

    /// <summary>Creates the device folder with its parents; true when it exists afterwards.</summary>
    public static bool CreateDirectory(string path)
    {
        try
        {
            if (!Directory.Exists(path)) Directory.CreateDirectory(path);
        }
        catch (Exception e) when (IsFileError(e))
        {
            Log.Error("Folder {0} cannot be created: {1}", path, e.Message);
        }
        return Directory.Exists(path);
    }

    public static void checkDirectory(string filename)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(filename));
        if (!string.IsNullOrEmpty(folder)) CreateDirectory(folder);
    }

    public static bool WriteBytesToFile(byte[] content, string filename, bool flush = false) => Guarded(() =>
    {
        checkDirectory(filename);
        AtomicFile.WriteAllBytes(filename, content);
    });

    public static bool WriteTextToFile(string content, string filename, bool flush = false) =>
        WriteBytesToFile(Encoding.UTF8.GetBytes(content), filename, flush);

    public static bool DeleteFile(string filename) => Guarded(() => File.Delete(filename));

    public static bool RenameFile(string filename, string newFilename) => Guarded(() =>
    {
        if (File.Exists(newFilename)) File.Delete(newFilename);
        File.Move(filename, newFilename);
    });

    /// <summary>Writes a package file's bytes to a device file.</summary>
    public static bool CopyFile(string srcFilename, string dstFilename) =>
        ReadBytesFromFile(srcFilename) is byte[] bytes && WriteBytesToFile(bytes, dstFilename);

    /// <summary>Copies a device folder's sub-folders and files, at any depth, overwriting.</summary>
    public static bool CopyDirectory(string SourcePath, string DestinationPath) => Guarded(() =>
    {
        string source = Path.GetFullPath(SourcePath);
        string destination = Path.GetFullPath(DestinationPath);
        foreach (string folder in Directory.GetDirectories(source, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(destination, Path.GetRelativePath(source, folder)));
        foreach (string file in Directory.GetFiles(source, "*.*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(destination, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    });

    public static List<FileEntry> ListFiles(string path, bool recursive) =>
        List(path, recursive, (dir, option) => new DirectoryInfo(dir).GetFiles("*", option));

    public static List<FileEntry> ListDirectorys(string path, bool recursive) =>
        List(path, recursive, (dir, option) => new DirectoryInfo(dir).GetDirectories("*", option));

    public static bool ClearDirectory(string path) => Guarded(() =>
    {
        if (!Directory.Exists(path)) return;
        foreach (string file in Directory.GetFiles(path)) File.Delete(file);
        foreach (string folder in Directory.GetDirectories(path)) Directory.Delete(folder, recursive: true);
    });

    public static bool DeleteDirectory(string path) => Guarded(() =>
    {
        if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
    });

    public static bool RemoveDirectory(string path) => Guarded(() => Directory.Delete(path, recursive: true));

    /// <summary>Deletes the persistent-data folder with everything saved in it.</summary>
    public static bool DeleteAppData(PlatformFolders folders) => DeleteDirectory(folders.PersistentDataPath);

    /// <summary>The device file's last write time in whole seconds since 1970-01-01 UTC.</summary>
    public static long GetLastWriteTime(string filePath) => new DateTimeOffset(File.GetLastWriteTimeUtc(filePath)).ToUnixTimeSeconds();

    /// <summary>MD5 of a package file as 32 lower-case hex digits; empty when the file is missing.</summary>
    public static string GetFileMD5(string filename) =>
        ReadBytesFromFile(filename) is byte[] bytes ? Convert.ToHexStringLower(MD5.HashData(bytes)) : "";

    public static long GetFileSize(string filename) => 0;

    public static bool IsAbsolutePath(string path) => false;

    private static List<FileEntry> List(string path, bool recursive, Func<string, SearchOption, FileSystemInfo[]> find)
    {
        var entries = new List<FileEntry>();
        if (!Directory.Exists(path)) return entries;
        foreach (FileSystemInfo info in find(path, recursive ? SearchOption.AllDirectories : SearchOption.TopDirectoryOnly))
            entries.Add(new FileEntry { path = Normalize(info.FullName), name = info.Name, timestamp = info.CreationTimeUtc.ToFileTimeUtc() });
        return entries;
    }

    private static bool Guarded(Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception e) when (IsFileError(e))
        {
            Log.Error("{0}", e.ToString());
            return false;
        }
    }

    private static bool IsFileError(Exception e) =>
        e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or System.Security.SecurityException;
}
