namespace Vellmark.Engine.Assets;

/// <summary>An RGBA image, 8 bits a channel, rows from the top.</summary>
public sealed class Texture2D : Asset
{
    public Texture2D(int width, int height, byte[]? rgba = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a texture needs a positive size");
        Width = width;
        Height = height;
        Rgba = rgba ?? new byte[width * height * 4];
        if (Rgba.Length != width * height * 4) throw new ArgumentException("pixel data does not match the size", nameof(rgba));
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The pixels; empty once a backend has uploaded a texture that does not keep them.</summary>
    public byte[] Rgba { get; private set; }

    /// <summary>
    /// Whether the pixels stay in memory once the texture is on the GPU. Textures read from the package
    /// are never changed and let them go, which halves what they cost; textures made in code keep them.
    /// </summary>
    public bool KeepsPixels { get; init; } = true;

    /// <summary>True once the pixels were let go after an upload: the texture can no longer change or be uploaded again.</summary>
    public bool PixelsReleased => Rgba.Length == 0;

    /// <summary>Called by a backend once the pixels are on the GPU.</summary>
    public void Uploaded()
    {
        if (!KeepsPixels) Rgba = [];
    }

    /// <summary>Bumped when the pixels change, so a backend knows to upload them again.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;
}
