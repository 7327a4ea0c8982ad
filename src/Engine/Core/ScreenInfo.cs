namespace Vellmark.Engine.Core;

/// <summary>
/// The size of the drawing surface in pixels (origin top left, y down), set by the host. A headless
/// run keeps the default window size so screen-space code behaves the same.
/// </summary>
public sealed class ScreenInfo
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    public int Width { get; private set; } = DefaultWidth;

    public int Height { get; private set; } = DefaultHeight;

    public bool HasFocus { get; set; } = true;

    public void SetSize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}
