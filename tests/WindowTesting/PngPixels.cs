using Raylib_cs;

namespace Vellmark.Engine.Desktop.Tests;

/// <summary>The pixels of a PNG file, read back to check what a screenshot shows.</summary>
public sealed class PngPixels : IDisposable
{
    private readonly Image _image;

    public PngPixels(string path)
    {
        Assert.True(File.Exists(path), $"{path} was not written");
        _image = Raylib.LoadImage(path);
        Assert.True(Raylib.IsImageValid(_image), $"{path} is not a readable image");
    }

    public int Width => _image.Width;

    public int Height => _image.Height;

    public Color this[int x, int y] => Raylib.GetImageColor(_image, x, y);

    /// <summary>How many distinct colours the image holds, sampling every <paramref name="step"/>th pixel.</summary>
    public int DistinctColours(int step = 4)
    {
        var seen = new HashSet<(byte, byte, byte)>();
        for (int y = 0; y < Height; y += step)
        {
            for (int x = 0; x < Width; x += step)
            {
                Color c = this[x, y];
                seen.Add((c.R, c.G, c.B));
            }
        }
        return seen.Count;
    }

    public void Dispose() => Raylib.UnloadImage(_image);
}
