namespace Vellmark.Engine.Assets;

/// <summary>One stored asset of a bundle: its path, its name (the path's last part), its kind and where its data lies.</summary>
public sealed class BundleEntry
{
    public string path = "";

    public string name = "";

    public string type = "";

    /// <summary>Offset of the deflated data from the end of the manifest.</summary>
    public long offset;

    public int length;
}
