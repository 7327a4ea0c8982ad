using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Engine.Json;

namespace Vellmark.Game.Core;

/// <summary>
/// The content-hashed file table (virtual name to the hashed path of the file in the package) and the
/// application's writable folders. <see cref="Init"/> makes the folders and loads the table named by
/// "fingerprint.json".
/// </summary>
public class VirtualFileManager : BaseManager, IFileManager
{
    private readonly string assetPath = "assets";
    private readonly string writablePath;
    private readonly string cachePath;
    private readonly string tempPath;
    private readonly string userDataPath;
    private readonly string errorLogPath;
    private readonly string statsLogPath;
    private readonly Dictionary<string, VirtualFile> virtualTable = new(StringComparer.Ordinal);

    public VirtualFileManager(PlatformFolders folders)
    {
        writablePath = FileUtility.GetFullPath(folders.PersistentDataPath);
        cachePath = FileUtility.PathCombine(writablePath, "Caches");
        tempPath = FileUtility.GetFullPath(folders.TemporaryCachePath);
        userDataPath = FileUtility.PathCombine(writablePath, "Data");
        errorLogPath = FileUtility.PathCombine(writablePath, "Error");
        statsLogPath = FileUtility.PathCombine(writablePath, "Stats");
    }

    public virtual string AssetPath => assetPath;

    public virtual string CachePath => cachePath;

    public virtual string TempPath => tempPath;

    public virtual string UserDataPath => userDataPath;

    public virtual string ErrorLogPath => errorLogPath;

    public virtual string StatsLogPath => statsLogPath;

    public virtual string WritablePath => writablePath;

    public IReadOnlyDictionary<string, VirtualFile> VirtualTable => virtualTable;

    /// <summary>Makes the writable folders and loads the table; false when the fingerprint or the table it names is missing or unreadable.</summary>
    public override bool Init(IEngineHub engine)
    {
        base.Init(engine);
        FileUtility.CreateDirectory(cachePath);
        FileUtility.CreateDirectory(tempPath);
        FileUtility.CreateDirectory(userDataPath);
        FileUtility.CreateDirectory(errorLogPath);
        FileUtility.CreateDirectory(statsLogPath);
        FileUtility.CreateDirectory(writablePath);
        return LoadTable();
    }

    /// <summary>Adds the entries of the groups in the engine's resolution and language.</summary>
    public void LoadVirtualTable(VirtualFileTableConfig config)
    {
        string resolution = Engine?.Resolution ?? "";
        string language = Engine?.Language ?? "";
        foreach (VirtualFileGroupConfig g in config.layout)
        {
            bool noLanguage = string.IsNullOrEmpty(g.language);
            bool resolutionFits = string.IsNullOrEmpty(g.resolution) || g.resolution == resolution;
            if (!((resolutionFits && noLanguage) || g.language == language)) continue;
            foreach (VirtualFileEntryConfig e in g.file) AddVirtualFile(g.path, g.category, g.resolution, g.language, e.filename, e.size, e.hash, e.md5);
        }
    }

    public void LoadVirtualTable(string filename) => LoadVirtualTable(VirtualFileTableConfig.CreateFromFile(filename));

    public List<VirtualFile> FindFilesByCategory(string category)
    {
        var files = new List<VirtualFile>();
        foreach (VirtualFile f in virtualTable.Values)
        {
            if (f.Category == category) files.Add(f);
        }
        return files;
    }

    /// <summary>The real path of a virtual name, or the name itself when the table lacks it; under the streaming-assets folder when asked.</summary>
    public string getPossibleMd5FilePath(string path, bool isAbsolutePath)
    {
        Log.Debug("Vellmark getPossibleMd5FilePath  path (at the beginning) " + path);
        VirtualFile? entry = GetVirtualFileByVirtualName(path);
        string flag = isAbsolutePath ? "True" : "False";
        Log.Debug("Vellmark isAbsolutePath " + flag + " Entry is  null : " + (entry == null ? "True" : "False") + " path : " + path);
        if (entry == null) return path;
        string streaming = FileUtility.Normalize(Scene.Active?.Package?.ContentRoot ?? "");
        Log.Debug("Vellmark isAbsolutePath " + flag + " stream path : " + streaming);
        return isAbsolutePath ? FileUtility.PathCombine(streaming, entry.RealPath) : entry.RealPath;
    }

    public string GetRealPathByVirtualName(string path) => GetVirtualFileByVirtualName(path)?.RealPath ?? "";

    public VirtualFile? GetVirtualFileByVirtualName(string path) => virtualTable.GetValueOrDefault(path);

    /// <summary>Adds one file; a virtual name already in the table is kept and the new one dropped, with an error.</summary>
    public void AddVirtualFile(string path, string category, string resolution, string language, string fileName, long size, string hash, string md5)
    {
        var file = new VirtualFile(path, category, resolution, language, fileName, size, hash, md5);
        if (!virtualTable.TryAdd(file.VirtualName, file))
            Log.Error("File table lists {0} twice; {1} is kept", file.VirtualName, virtualTable[file.VirtualName].RealPath);
    }

    public void ClearTable() => virtualTable.Clear();

    /// <summary>The first of the cache folder and the package asset folder that holds the file, or an empty text.</summary>
    public virtual string SearchFile(string path)
    {
        if (string.IsNullOrEmpty(path)) return "";
        string real = GetVirtualFileByVirtualName(path)?.RealPath ?? path;
        foreach (string candidate in new[] { FileUtility.PathCombine(cachePath, real), FileUtility.PathCombine(assetPath, real) })
        {
            if (FileUtility.IsFileExist(candidate)) return candidate;
        }
        return "";
    }

    private bool LoadTable()
    {
        if (!FileUtility.IsFileExist(FingerPrint.Filename))
        {
            Log.Error("fingerprint doesnt exist");
            return false;
        }
        string text = FileUtility.ReadTextFromFile(FingerPrint.Filename) ?? "";
        Log.Debug("Vellmark fpStr: " + text);
        if (!JsonRecords.TryDeserialize(text, out FingerPrint? fingerprint))
        {
            Log.Error("fingerprint is not valid: {0}", text);
            return false;
        }
        string table = fingerprint.TableFilename;
        if (!FileUtility.IsFileExist(table))
        {
            // The fingerprint names a table that is not there: the package is incomplete.
            Log.Error("file table {0} named by the fingerprint doesnt exist", table);
            return false;
        }
        LoadVirtualTable(VirtualFileTableConfig.CreateFromFile(table));
        return true;
    }
}
