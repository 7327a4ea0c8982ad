using Vellmark.Engine.Storage;
using Vellmark.Game.Core;

namespace Vellmark.PackageBuilder;

/// <summary>
/// Writes package files into a content root: only files whose content changed are written, the
/// fingerprint last (so it never names a table that is not there yet), and files of an earlier build
/// that the new one no longer lists are removed.
/// </summary>
public static class PackageOutput
{
    /// <summary>Writes the files; returns how many were written (unchanged ones are left alone).</summary>
    public static int Write(string contentRoot, IReadOnlyDictionary<string, byte[]> files)
    {
        int written = 0;
        foreach ((string path, byte[] content) in files)
        {
            if (path != FingerPrint.Filename && WriteIfChanged(contentRoot, path, content)) written++;
        }
        if (files.TryGetValue(FingerPrint.Filename, out byte[]? fingerprint) && WriteIfChanged(contentRoot, FingerPrint.Filename, fingerprint)) written++;
        RemoveStale(contentRoot, files);
        return written;
    }

    private static bool WriteIfChanged(string root, string path, byte[] content)
    {
        string full = Path.Combine(root, path);
        var info = new FileInfo(full);
        if (info.Exists && info.Length == content.Length && File.ReadAllBytes(full).AsSpan().SequenceEqual(content)) return false;
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        AtomicFile.WriteAllBytes(full, content);
        return true;
    }

    private static void RemoveStale(string root, IReadOnlyDictionary<string, byte[]> files)
    {
        var stale = new List<string>();
        string bundles = Path.Combine(root, PackagePlan.BundleFolder);
        if (Directory.Exists(bundles)) stale.AddRange(Directory.GetFiles(bundles, "*", SearchOption.AllDirectories));
        stale.AddRange(Directory.GetFiles(root, "file.*.json"));
        foreach (string full in stale)
        {
            string relative = Path.GetRelativePath(root, full).Replace('\\', '/');
            if (!files.ContainsKey(relative)) File.Delete(full);
        }
    }
}
