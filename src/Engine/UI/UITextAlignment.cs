namespace Vellmark.Engine.UI;

public enum UITextAlignment
{
    /// <summary>From the pivot: left of centre aligns left, right of centre aligns right, else centred.</summary>
    Automatic,
    Left,
    Center,
    Right,
}
