using Vellmark.Engine.Core;

namespace Vellmark.Engine.Assets;

/// <summary>
/// Text resources shipped in the package's "Resources" folder, looked up by a path without extension
/// ("Meta/global" reads "Resources/Meta/global.json", else ".txt", else the bare name).
/// </summary>
public static class Resources
{
    public const string Folder = "Resources";

    private static readonly string[] Extensions = [".json", ".txt", ""];

    /// <summary>The text of a resource of the active scene's package; null when there is none.</summary>
    public static string? LoadText(string path)
    {
        PackageReader? package = Scene.Active?.Package;
        if (package == null || string.IsNullOrEmpty(path)) return null;
        foreach (string ext in Extensions)
        {
            string file = $"{Folder}/{path}{ext}";
            if (package.FileExists(file)) return package.ReadAllText(file);
        }
        return null;
    }
}
