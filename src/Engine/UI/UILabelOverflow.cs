namespace Vellmark.Engine.UI;

public enum UILabelOverflow
{
    /// <summary>One line per text line, no wrapping: the size follows the text.</summary>
    ResizeFreely,

    /// <summary>The width is kept and the text wraps in it; the height follows the lines.</summary>
    ResizeHeight,

    /// <summary>The size is kept; the text wraps and lines that do not fit are left out.</summary>
    ClampContent,
}
