namespace Vellmark.Engine.UI;

public enum UIGridArrangement
{
    /// <summary>Fill rows left to right, then go down.</summary>
    Horizontal,

    /// <summary>Fill columns top to bottom, then go right.</summary>
    Vertical,
}
