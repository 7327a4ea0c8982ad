namespace Vellmark.Game.Core;

/// <summary>A group of the file table: a package folder with a category and optional resolution and language variants.</summary>
public sealed class VirtualFileGroupConfig
{
    public string path = "";

    public string category = "";

    public string resolution = "";

    public string language = "";

    public List<VirtualFileEntryConfig> file = [];
}
