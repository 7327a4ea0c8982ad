namespace Vellmark.Game.UI;

/// <summary>The datum of one list row; each list's datum class derives from it.</summary>
public class BaseListItemVO
{
    public object? Data { get; set; }
}
