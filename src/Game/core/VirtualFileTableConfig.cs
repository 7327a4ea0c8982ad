using Vellmark.Engine.Core;
using Vellmark.Engine.Json;

namespace Vellmark.Game.Core;

/// <summary>The file table ("file." + md5 + ".json"): its groups in load order, and the writer side the package builder uses.</summary>
public sealed class VirtualFileTableConfig
{
    public List<VirtualFileGroupConfig> layout = [];

    /// <summary>The table in a package file; an empty table when the package lacks the file or its text is not a table.</summary>
    public static VirtualFileTableConfig CreateFromFile(string filename)
    {
        if (!FileUtility.IsFileExist(filename)) return new VirtualFileTableConfig();
        return CreateFromContent(FileUtility.ReadTextFromFile(filename) ?? "", filename);
    }

    public static VirtualFileTableConfig CreateFromContent(string text) => CreateFromContent(text, "file table");

    /// <summary>The first group with these four texts, made and appended when there is none.</summary>
    public VirtualFileGroupConfig GetFileGroup(string path, string category, string resolution, string language)
    {
        foreach (VirtualFileGroupConfig g in layout)
        {
            if (g.path == path && g.category == category && g.resolution == resolution && g.language == language) return g;
        }
        var group = new VirtualFileGroupConfig { path = path, category = category, resolution = resolution, language = language };
        layout.Add(group);
        return group;
    }

    public void AddVirtualFileEntry(string path, string category, string resolution, string language, string virtualName, long size, string hash, string md5) =>
        GetFileGroup(path, category, resolution, language).file.Add(new VirtualFileEntryConfig { filename = virtualName, size = size, hash = hash, md5 = md5 });

    public List<VirtualFileEntryConfig> getFiles()
    {
        var all = new List<VirtualFileEntryConfig>();
        foreach (VirtualFileGroupConfig g in layout) all.AddRange(g.file);
        return all;
    }

    private static VirtualFileTableConfig CreateFromContent(string text, string source)
    {
        if (!JsonRecords.TryDeserialize(text, out VirtualFileTableConfig? table))
        {
            Log.Error("{0} is not a file table; no files are listed", source);
            return new VirtualFileTableConfig();
        }
        table.layout ??= [];
        table.layout.RemoveAll(g => g == null);
        foreach (VirtualFileGroupConfig g in table.layout)
        {
            g.path ??= "";
            g.category ??= "";
            g.resolution ??= "";
            g.language ??= "";
            g.file ??= [];
            g.file.RemoveAll(e => e == null);
            foreach (VirtualFileEntryConfig e in g.file)
            {
                e.filename ??= "";
                e.hash ??= "";
                e.md5 ??= "";
            }
        }
        return table;
    }
}
