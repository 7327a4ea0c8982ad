namespace Vellmark.Game.Core;

/// <summary>Build side: a package folder and the category its files get in the file table.</summary>
public sealed class Path2Category
{
    public string path = "";

    public string category = "";
}
