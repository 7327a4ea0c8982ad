/*
 * Keeps two forms of pixel data apart: bitmaps hold premultiplied alpha, which Skia blends in,
 * while textures and byte arrays hold straight alpha. Draw makes a bitmap from a callback,
 * ToTexture turns it into a texture, and Render chains the two. FromRgba goes the other way, and
 * SavePng writes a bitmap to disk. Bitmaps handed out belong to the caller, who must dispose them.
 */
using System.Runtime.InteropServices;
using SkiaSharp;
using Vellmark.Engine.Assets;

namespace Vellmark.PackageBuilder.Art.Drawing;

/// <summary>Drawing into Skia bitmaps and moving pixels between them and engine textures (straight RGBA, rows from the top).</summary>
internal static class SkiaImage
{
    public static SKBitmap NewBitmap(int width, int height)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        // New pixel memory is cleared here, since callers draw only where they have ink and the
        // rest must stay transparent.
        bitmap.Erase(SKColors.Transparent);
        return bitmap;
    }

    /// <summary>Draws on a fresh transparent canvas and returns the result as a texture.</summary>
    public static Texture2D Render(string name, int width, int height, Action<SKCanvas> draw)
    {
        using SKBitmap bitmap = Draw(width, height, draw);
        Texture2D texture = ToTexture(bitmap);
        texture.Name = name;
        return texture;
    }

    public static SKBitmap Draw(int width, int height, Action<SKCanvas> draw)
    {
        SKBitmap bitmap = NewBitmap(width, height);
        // The canvas is disposed before the bitmap leaves, so no drawing is pending when its
        // pixels are read.
        using (var canvas = new SKCanvas(bitmap)) draw(canvas);
        return bitmap;
    }

    public static Texture2D ToTexture(SKBitmap bitmap)
    {
        var straight = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // Four bytes a pixel with no padding between rows: 256 × 64 gives 65,536 bytes, matching
        // straight.RowBytes of 1,024.
        byte[] rgba = new byte[bitmap.Width * bitmap.Height * 4];
        GCHandle pin = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        try
        {
            using SKPixmap pixmap = bitmap.PeekPixels();
            // Skia undoes the premultiplication while copying, because the target info asks for
            // Unpremul.
            if (!pixmap.ReadPixels(straight, pin.AddrOfPinnedObject(), straight.RowBytes, 0, 0))
                throw new InvalidOperationException("cannot read the drawn pixels");
        }
        finally
        {
            pin.Free();
        }
        return new Texture2D(bitmap.Width, bitmap.Height, rgba);
    }

    /// <summary>A Skia bitmap holding a copy of a texture, to draw it into other art.</summary>
    public static SKBitmap FromTexture(Texture2D texture) => FromRgba(texture.Rgba, texture.Width, texture.Height);

    public static SKBitmap FromRgba(byte[] rgba, int width, int height)
    {
        var straight = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        SKBitmap bitmap = NewBitmap(width, height);
        // The array must hold at least width * height * 4 bytes, as the pixmap reads through a
        // bare address and knows no array length. Pinning keeps that address valid until the copy
        // is done.
        GCHandle pin = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        try
        {
            using var source = new SKPixmap(straight, pin.AddrOfPinnedObject(), straight.RowBytes);
            using SKPixmap target = bitmap.PeekPixels();
            if (!source.ReadPixels(target)) throw new InvalidOperationException("cannot convert the pixels");
        }
        finally
        {
            pin.Free();
        }
        return bitmap;
    }

    public static void SavePng(SKBitmap bitmap, string path)
    {
        using SKData data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        // Taking the full path first gives a bare file name the current directory as its folder.
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        using FileStream file = File.Create(path);
        data.SaveTo(file);
    }
}
