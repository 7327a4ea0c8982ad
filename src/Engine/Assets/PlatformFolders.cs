namespace Vellmark.Engine.Assets;

/// <summary>
/// The platform's folders: persistent data (the XDG data folder unless a data folder is given),
/// the temporary cache inside it, application data and streaming assets (both the package's content root).
/// </summary>
public sealed class PlatformFolders
{
    public const string AppFolderName = "vellmark";

    public PlatformFolders(string contentRoot, string? dataDir = null)
    {
        ContentRoot = Path.GetFullPath(contentRoot);
        PersistentDataPath = Path.GetFullPath(dataDir ?? DefaultDataDir());
        TemporaryCachePath = Path.Combine(PersistentDataPath, "Cache");
    }

    public string ContentRoot { get; }

    public string PersistentDataPath { get; }

    public string TemporaryCachePath { get; }

    public string DataPath => ContentRoot;

    public string StreamingAssetsPath => ContentRoot;

    /// <summary>$XDG_DATA_HOME/vellmark, else ~/.local/share/vellmark (the platform's own folder elsewhere).</summary>
    public static string DefaultDataDir()
    {
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppFolderName);
        string local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        if (!string.IsNullOrEmpty(local)) return Path.Combine(local, AppFolderName);
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", AppFolderName);
    }

    /// <summary>Creates the writable folders; false, with a warning, when they cannot be made.</summary>
    public bool EnsureCreated()
    {
        try
        {
            Directory.CreateDirectory(PersistentDataPath);
            Directory.CreateDirectory(TemporaryCachePath);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Core.Log.Warning("Data folder {0} cannot be created: {1}", PersistentDataPath, e.Message);
            return false;
        }
    }
}
