namespace Vellmark.Game.Play;

/// <summary>One key-value row of the global table.</summary>
public sealed class GlobalVO
{
    public int id;
    public string type = "";
    public string parameter = "";
}
