namespace Vellmark.Game.Core;

/// <summary>
/// One loaded entry of the file table. Its virtual name (category and file name joined) is the table's
/// key; its real path is the relative path with the content hash (else the MD5) put before the file
/// name's own extension.
/// </summary>
public sealed class VirtualFile
{
    public VirtualFile(string path, string category, string resolution, string language, string filename, long size, string hash, string md5)
    {
        Path = path;
        Category = category;
        Resolution = resolution;
        Language = language;
        Filename = filename;
        Size = size;
        Hash = hash;
        Md5 = md5;
        VirtualName = FileUtility.PathCombine(category, filename);
        RelativePath = FileUtility.PathCombine(path, resolution, language, filename);
        RealPath = HashedPath(RelativePath, !string.IsNullOrEmpty(hash) ? hash : md5);
    }

    public string Path { get; }

    public string Category { get; }

    public string Resolution { get; }

    public string Language { get; }

    public string Filename { get; }

    public long Size { get; }

    public string Hash { get; }

    public string Md5 { get; }

    public string VirtualName { get; }

    public string RelativePath { get; }

    public string RealPath { get; }

    /// <summary>
    /// The stored name of a file: the hash goes before the last "." of the file name ('a/ui.bundle' and
    /// 'h1' give 'a/ui.h1.bundle'), or after it when the name has no "."; a dot in a folder name never
    /// counts. Without a hash the path stays as it is.
    /// </summary>
    public static string HashedPath(string relativePath, string? hash)
    {
        if (string.IsNullOrEmpty(hash)) return relativePath;
        int nameStart = relativePath.LastIndexOf('/') + 1;
        int dot = relativePath.LastIndexOf('.');
        return dot >= nameStart
            ? relativePath[..dot] + "." + hash + relativePath[dot..]
            : relativePath + "." + hash;
    }
}
