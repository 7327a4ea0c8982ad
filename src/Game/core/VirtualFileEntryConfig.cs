namespace Vellmark.Game.Core;

/// <summary>One file of a group of the file table.</summary>
public sealed class VirtualFileEntryConfig
{
    public string filename = "";

    public long size;

    public string hash = "";

    public string md5 = "";
}
