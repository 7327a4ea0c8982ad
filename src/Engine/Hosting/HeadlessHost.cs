using Vellmark.Engine.Core;

namespace Vellmark.Engine.Hosting;

/// <summary>Runs frames with a fixed frame time and no window, input or sound device.</summary>
public sealed class HeadlessHost : IHost
{
    public int Run(Scene scene, HostOptions options)
    {
        if (options.Frames == null) Log.Info("Headless run without --frames: running until the game quits");
        FrameStats? stats = options.StatsPath != null ? new FrameStats() : null;
        int frame = 0;
        while (!scene.QuitRequested && (options.Frames == null || frame < options.Frames))
        {
            stats?.BeginFrame();
            scene.Driver.RunFrame(options.FrameTime);
            if (scene.TakeScreenshotRequest() is { } shot) Log.Warning("No screenshot in a headless run ({0})", shot);
            stats?.EndFrame();
            frame++;
        }
        if (options.ScreenshotPath != null) Log.Warning("No screenshot in a headless run ({0})", options.ScreenshotPath);
        Quit(scene);
        if (stats != null) stats.Write(options.StatsPath!, scene);
        return scene.ExitCode;
    }

    /// <summary>The normal quit path: focus goes, then the quit calls.</summary>
    public static void Quit(Scene scene)
    {
        Scene.Active = scene;
        scene.SendApplicationQuit();
    }
}
