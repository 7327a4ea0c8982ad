/*
 * Places the picture in the window: Fit scales the design by the smaller of the two axis ratios
 * and centres it, and Covers tells whether the result leaves no bars.
 */
namespace Vellmark.Engine.Desktop;

/// <summary>The largest rectangle of the design's shape centred in a window, in window pixels.</summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    public static Letterbox Fit(int windowWidth, int windowHeight, int designWidth, int designHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        if (designWidth <= 0 || designHeight <= 0) return new Letterbox(0, 0, windowWidth, windowHeight);
        // A 1000x960 window and a 1080x1920 design give min(0.93, 0.5) = 0.5, so a 540x960 box at
        // X 230, Y 0.
        double scale = Math.Min(windowWidth / (double)designWidth, windowHeight / (double)designHeight);
        int w = Math.Clamp((int)Math.Round(designWidth * scale), 1, windowWidth);
        int h = Math.Clamp((int)Math.Round(designHeight * scale), 1, windowHeight);
        return new Letterbox((windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }

    public bool Covers(int windowWidth, int windowHeight) => X == 0 && Y == 0 && Width == windowWidth && Height == windowHeight;
}
