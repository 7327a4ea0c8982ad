using Vellmark.Engine.Assets;

namespace Vellmark.App;

/// <summary>Checks the data folder before anything is read from it or written to it.</summary>
public static class DataFolder
{
    /// <summary>
    /// Creates the folder if needed and finds out whether it can be written: null when it can, else
    /// the reason; a folder that cannot be made at all (a file stands in its way) is an error instead.
    /// </summary>
    public static bool TryPrepare(PlatformFolders folders, out string? readOnly, out string? error)
    {
        readOnly = null;
        error = null;
        string path = folders.PersistentDataPath;
        if (File.Exists(path))
        {
            error = $"The data folder {path} is a file";
            return false;
        }
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            if (!Directory.Exists(path))
            {
                error = $"The data folder {path} cannot be created: {e.Message}";
                return false;
            }
        }
        readOnly = WriteProblem(path);
        if (readOnly == null) folders.EnsureCreated();
        return true;
    }

    private static string? WriteProblem(string folder)
    {
        string probe = Path.Combine(folder, $".write-check-{Environment.ProcessId}");
        try
        {
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }
}
