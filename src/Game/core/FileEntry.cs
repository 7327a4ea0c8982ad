namespace Vellmark.Game.Core;

/// <summary>One file or folder of a device listing: full path, name and creation time (UTC file-time units).</summary>
public sealed class FileEntry
{
    public string path = "";

    public string name = "";

    public long timestamp;
}
