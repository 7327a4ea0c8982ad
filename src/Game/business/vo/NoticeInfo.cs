namespace Vellmark.Game.Business;

/// <summary>One withdrawal announced by the marquee.</summary>
public sealed class NoticeInfo
{
    public string name = "";
    public string amount = "";
}
