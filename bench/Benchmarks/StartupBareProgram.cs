using Raylib_cs;
using Vellmark.Engine.Desktop;
using Vellmark.TestSupport;

namespace Vellmark.Benchmarks;

/// <summary>
/// The yardstick of the start-up benchmark: a plain raylib program that opens the game's window (same
/// size, four samples a pixel), loads what the game's first frame has loaded (its CJK font, read from
/// its file and made into a glyph atlas of the printable ASCII range, as the game's text starts with)
/// and presents that first frame (the splash: the game camera's sky colour), then says so on standard
/// error as the game does.
/// </summary>
public static class StartupBareProgram
{
    private const int GlyphSize = 32;

    public static int Run()
    {
        byte[] ttf = File.ReadAllBytes(Path.Combine(RepoPaths.Assets, "fonts", "VellmarkSansCJK-Regular.ttf"));
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(540, 960, "bare start-up");
        if (!Raylib.IsWindowReady()) return 3;
        Raylib.SetTargetFPS(0);
        int[] ascii = [.. Enumerable.Range(32, 95)];
        Font font = Raylib.LoadFontFromMemory(".ttf", ttf, GlyphSize, ascii, ascii.Length);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(140, 199, 250, 255));
        Raylib.EndDrawing();
        Console.Error.WriteLine("[info] " + DesktopHost.FirstFrameMilestone);
        Raylib.UnloadFont(font);
        Raylib.CloseWindow();
        return 0;
    }
}
