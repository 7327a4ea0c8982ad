using System.Text.RegularExpressions;
using Vellmark.Engine.Json;

namespace Vellmark.Game.Core;

/// <summary>
/// Build side: how package files fall into the file table's groups (folder to category, the supported
/// resolution and language folders, and patterns of files to leave out).
/// </summary>
public sealed class VirtualFileLayoutConfig
{
    public List<string> resolutionSupport = [];

    public List<string> languageSupport = [];

    public List<Path2Category> layout = [];

    public List<string> ignore = [];

    /// <summary>The layout in a file; null when it cannot be read.</summary>
    public static VirtualFileLayoutConfig? GetConfig(string filename) =>
        File.Exists(filename) && JsonRecords.TryDeserialize(File.ReadAllText(filename), out VirtualFileLayoutConfig? config) ? config : null;

    public bool IsIgnored(string relativePath)
    {
        foreach (string pattern in ignore)
        {
            if (Regex.IsMatch(relativePath, pattern, RegexOptions.None, TimeSpan.FromSeconds(1))) return true;
        }
        return false;
    }

    /// <summary>
    /// Splits a package path into its group folder and category (first layout entry whose folder starts
    /// it), its resolution and language folders (first supported ones that start what is left) and the
    /// rest, its name in the group.
    /// </summary>
    public void ParseAttributes(string relativePath, out string path, out string category, out string resolution, out string language, out string name)
    {
        path = category = resolution = language = "";
        string rest = relativePath;
        foreach (Path2Category entry in layout)
        {
            if (!rest.StartsWith(entry.path + "/", StringComparison.Ordinal)) continue;
            path = entry.path;
            category = entry.category;
            rest = rest.Replace(entry.path + "/", "", StringComparison.Ordinal);
            break;
        }
        resolution = TakePrefix(resolutionSupport, ref rest);
        language = TakePrefix(languageSupport, ref rest);
        name = rest;
    }

    private static string TakePrefix(List<string> supported, ref string rest)
    {
        foreach (string x in supported)
        {
            if (!rest.StartsWith(x + "/", StringComparison.Ordinal)) continue;
            rest = rest.Replace(x + "/", "", StringComparison.Ordinal);
            return x;
        }
        return "";
    }
}
