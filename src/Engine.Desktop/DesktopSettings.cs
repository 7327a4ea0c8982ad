namespace Vellmark.Engine.Desktop;

/// <summary>The window of a desktop run: its first size, title, and the design size whose shape the picture keeps.</summary>
public sealed class DesktopSettings
{
    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    public string Title { get; init; } = "Vellmark";

    /// <summary>The picture keeps this width-to-height ratio, with black bars where the window is wider or taller.</summary>
    public int DesignWidth { get; init; } = 1080;

    public int DesignHeight { get; init; } = 1920;

    /// <summary>Ask the driver to wait for the display's refresh (off by default: the host paces frames itself).</summary>
    public bool VSync { get; init; }

    /// <summary>Smooth edges with four samples a pixel; the render benchmark keeps 60 fps with it even on software GL.</summary>
    public bool Multisampling { get; init; } = true;

    /// <summary>Open the sound device; off, sounds run silent.</summary>
    public bool Audio { get; init; } = true;
}
