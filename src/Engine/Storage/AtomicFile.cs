using System.Text;

namespace Vellmark.Engine.Storage;

/// <summary>
/// Durable file writes: the data goes to a temporary file beside the target, is flushed to the disk,
/// then renamed over the target, so a crash leaves the old file or the new one, never a broken one.
/// </summary>
public static class AtomicFile
{
    /// <summary>Hook for tests: runs after the temporary file is flushed and before the rename (per thread, so parallel tests stay apart).</summary>
    [ThreadStatic]
    internal static Action<string>? BeforeRename;

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> data)
    {
        string full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        string temp = full + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(data);
            stream.Flush(flushToDisk: true);
        }
        BeforeRename?.Invoke(temp);
        File.Move(temp, full, overwrite: true);
    }

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Copies a partly unreadable file aside (name.corrupt-TIMESTAMP), leaving it in place; the copy's path, or null.</summary>
    public static string? CopyAside(string path)
    {
        try
        {
            if (!File.Exists(path)) return null;
            string aside = $"{path}.corrupt-{DateTime.UtcNow:yyyyMMddHHmmssfff}";
            File.Copy(path, aside, overwrite: true);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Core.Log.Warning("Cannot copy aside {0}: {1}", path, e.Message);
            return null;
        }
    }

    /// <summary>Moves an unreadable file aside (name.corrupt-TIMESTAMP) and returns the new path, or null.</summary>
    public static string? SetAside(string path)
    {
        try
        {
            if (!File.Exists(path)) return null;
            string aside = $"{path}.corrupt-{DateTime.UtcNow:yyyyMMddHHmmssfff}";
            File.Move(path, aside, overwrite: true);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Core.Log.Warning("Cannot set aside {0}: {1}", path, e.Message);
            return null;
        }
    }
}
