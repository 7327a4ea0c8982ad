using Raylib_cs;
using Vellmark.Engine.Core;
using Vellmark.Engine.Storage;

namespace Vellmark.Engine.Desktop;

/// <summary>Saves what the window shows as a PNG; call after drawing and before the buffers swap.</summary>
internal static unsafe class Screenshot
{
    /// <summary>True when the file was written; false, with an error log, when not.</summary>
    public static bool Save(string path)
    {
        Image image = Raylib.LoadImageFromScreen();
        try
        {
            int size = 0;
            byte* png;
            fixed (byte* type = ".png\0"u8) png = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
            if (png == null || size <= 0)
            {
                Log.Error("Screenshot {0} cannot be encoded", path);
                return false;
            }
            try
            {
                AtomicFile.WriteAllBytes(path, new ReadOnlySpan<byte>(png, size));
            }
            finally
            {
                Raylib.MemFree(png);
            }
            Log.Info("Screenshot saved to {0}", Path.GetFullPath(path));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error("Screenshot {0} cannot be written: {1}", path, e.Message);
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
