/*
 * Reads the bundle index from JSON and repairs it, so that AssetManager can walk it without null
 * checks. CreateFromFile fetches the text and hands it to CreateFromContent, which parses and
 * normalises it. Missing or unreadable input gives an empty index instead of an exception.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.Json;

namespace Vellmark.Game.Core;

/// <summary>The bundle index "assetbundles/asset.json": one entry per bundle.</summary>
public sealed class AssetBundleConfig
{
    public List<AssetBundleEntryConfig> bundle = [];

    /// <summary>The index in a package file; an empty index when the package lacks it or its text is not an index.</summary>
    public static AssetBundleConfig CreateFromFile(string filename)
    {
        // These three probes only write to the log; their answers do not affect which index is
        // returned.
        Log.Debug("Vellmark directory assetbundles exist: " + Flag(FileUtility.IsDirectoryExist("assetbundles")));
        Log.Debug("Vellmark directory temp text exist: " + Flag(FileUtility.IsFileExist("assetbundles/temp_assets.txt")));
        Log.Debug("Vellmark directory temp text exist 2: " + Flag(Scene.Active?.Package?.FileExists(Path.Combine("assetbundles", "temp_assets.txt")) ?? false));
        if (!FileUtility.IsFileExist(filename)) return new AssetBundleConfig();
        return CreateFromContent(FileUtility.ReadTextFromFile(filename) ?? "", filename);
    }

    public static AssetBundleConfig CreateFromContent(string text, string source = "bundle index")
    {
        if (!JsonRecords.TryDeserialize(text, out AssetBundleConfig? config))
        {
            Log.Error("{0} is not a bundle index; no bundles are listed", source);
            return new AssetBundleConfig();
        }
        // An explicit null in the text can replace what the field initialisers set, so the lists
        // and names are filled in again here.
        config.bundle ??= [];
        // Null entries go before the loop, which dereferences each one.
        config.bundle.RemoveAll(b => b == null);
        foreach (AssetBundleEntryConfig b in config.bundle)
        {
            b.filename ??= "";
            b.asset ??= [];
            b.depend ??= [];
        }
        return config;
    }

    private static string Flag(bool value) => value ? "True" : "False";
}
