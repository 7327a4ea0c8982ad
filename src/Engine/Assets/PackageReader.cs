using System.Text;
using Vellmark.Engine.Core;

namespace Vellmark.Engine.Assets;

/// <summary>
/// Reads files inside the app package by paths relative to its content root. Paths that would leave
/// the root (absolute, "..") are refused, so package data cannot name files elsewhere on the disk.
/// </summary>
public sealed class PackageReader
{
    public PackageReader(string contentRoot)
    {
        ContentRoot = Path.GetFullPath(contentRoot);
    }

    public string ContentRoot { get; }

    public bool FileExists(string relativePath) => Resolve(relativePath) is string p && File.Exists(p);

    public bool DirectoryExists(string relativePath) => Resolve(relativePath) is string p && Directory.Exists(p);

    /// <summary>All bytes of a package file; null, with an error log, when it is missing or unreadable.</summary>
    public byte[]? ReadAllBytes(string relativePath)
    {
        string? path = Resolve(relativePath);
        if (path == null)
        {
            Log.Error("Package path {0} leaves the package", relativePath);
            return null;
        }
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Package file {0} cannot be read: {1}", relativePath, e.Message);
            return null;
        }
    }

    /// <summary>A package file as UTF-8 text; null when it cannot be read.</summary>
    public string? ReadAllText(string relativePath) => ReadAllBytes(relativePath) is byte[] b ? Encoding.UTF8.GetString(b) : null;

    /// <summary>The full path of a package file, or null when the path is not inside the content root.</summary>
    public string? Resolve(string relativePath)
    {
        if (string.IsNullOrEmpty(relativePath) || Path.IsPathRooted(relativePath)) return null;
        string full = Path.GetFullPath(Path.Combine(ContentRoot, relativePath));
        string root = ContentRoot.EndsWith(Path.DirectorySeparatorChar) ? ContentRoot : ContentRoot + Path.DirectorySeparatorChar;
        return full.StartsWith(root, StringComparison.Ordinal) || full == ContentRoot ? full : null;
    }
}
