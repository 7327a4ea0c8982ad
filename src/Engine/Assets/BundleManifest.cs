namespace Vellmark.Engine.Assets;

/// <summary>The table of contents at the head of a bundle file.</summary>
public sealed class BundleManifest
{
    /// <summary>The bundle's name; bundles find their dependencies among the loaded ones by it.</summary>
    public string name = "";

    /// <summary>Names of the bundles whose assets this bundle's assets refer to.</summary>
    public List<string> depend = [];

    public List<BundleEntry> assets = [];
}
