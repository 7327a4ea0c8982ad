namespace Vellmark.Game.Core;

/// <summary>One bundle of the bundle index: its name (its real path in the file table), its asset paths (lower case) and the bundles it needs.</summary>
public sealed class AssetBundleEntryConfig
{
    public string filename = "";

    public List<string> asset = [];

    public List<string> depend = [];
}
