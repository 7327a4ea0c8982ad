namespace Vellmark.Engine.UI;

public enum UITableDirection
{
    /// <summary>Rows go down from the table's origin.</summary>
    Down,

    /// <summary>Rows go up from the table's origin.</summary>
    Up,
}
