namespace Vellmark.Game.UI;

/// <summary>How a panel presents itself; only <see cref="hideMask"/> is read (it hides the panel's mask).</summary>
public sealed class ShowFlag
{
    public string music = "";

    public bool header;

    public string background = "";

    public string showType = "";

    public bool hideMask;

    public List<string> headerContent = [];
}
