using System.Diagnostics;
using Raylib_cs;
using Vellmark.Engine.Audio;
using Vellmark.Engine.Core;
using Vellmark.Engine.Desktop.Audio;
using Vellmark.Engine.Desktop.Input;
using Vellmark.Engine.Desktop.Rendering;
using Vellmark.Engine.Hosting;
using Vellmark.Engine.Input;
using Vellmark.Engine.UI;
using Vellmark.Engine.UI.Drawing;

namespace Vellmark.Engine.Desktop;

/// <summary>
/// Runs a scene in a resizable window: real frame times paced to the scene's target frame rate, the
/// picture letterboxed to the design's shape (the scene's screen is that letterboxed area), mouse and
/// keyboard input (unless the scene already has an input source), the sound device, window focus as the focus calls and closing the window as the
/// quit path. Without a display it says so and returns <see cref="NoDisplayExitCode"/>.
/// </summary>
public sealed class DesktopHost : IHost
{
    public const int NoDisplayExitCode = 3;

    /// <summary>Logged once the first frame is on the screen (start-up is timed up to it).</summary>
    public const string FirstFrameMilestone = "First frame presented";

    /// <summary>The longest frame time handed to the scene, so a stalled window does not jump the game ahead.</summary>
    public const float MaxFrameTime = 0.25f;

    /// <summary>
    /// Leaves the window open after a run for the next run of this process to reuse, on the same
    /// thread: for processes that run many scenes one after another, such as window tests.
    /// </summary>
    public static bool KeepWindowOpen { get; set; }

    private readonly DesktopSettings _settings;
    private readonly Func<string, string?> _environment;
    private readonly UIDrawList _interface = new();
    private readonly RaylibInputSource _input = new();
    private bool _windowFailed;

    public DesktopHost(DesktopSettings? settings = null)
        : this(settings, Environment.GetEnvironmentVariable)
    {
    }

    internal DesktopHost(DesktopSettings? settings, Func<string, string?> environment)
    {
        _settings = settings ?? new DesktopSettings();
        _environment = environment;
    }

    /// <summary>Opens the window ahead of the run; a window that cannot be opened makes the run end at once.</summary>
    public void Prepare() => _windowFailed = !OpenWindow();

    public int Run(Scene scene, HostOptions options)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(options);
        if (_windowFailed || !OpenWindow()) return NoDisplayExitCode;
        Scene.Active = scene;
        int code;
        try
        {
            AudioSystem.Install(scene, _settings.Audio ? RaylibAudioBackend.Open() : new SilentAudioBackend());
            // A scripted replay set up before the run keeps its script.
            InputState.For(scene).Source ??= _input;
            using var renderer = new FrameRenderer();
            code = RunFrames(scene, options, renderer);
        }
        finally
        {
            if (InputState.For(scene).Source == _input) InputState.For(scene).Source = null;
            AudioSystem.Install(scene, new SilentAudioBackend());
            DesktopWindow.Close(KeepWindowOpen);
        }
        return code;
    }

    private bool OpenWindow()
    {
        if (!DisplayCheck.IsAvailable(_environment))
        {
            Log.Error(DisplayCheck.MissingMessage);
            return false;
        }
        return DesktopWindow.Open(_settings, _environment("DISPLAY"));
    }

    private int RunFrames(Scene scene, HostOptions options, FrameRenderer renderer)
    {
        FrameStats? stats = options.StatsPath != null ? new FrameStats() : null;
        bool focused = Raylib.IsWindowFocused();
        long last = Stopwatch.GetTimestamp();
        int frame = 0, code = 0;
        Letterbox box = CurrentLetterbox();
        while (!scene.QuitRequested && !Raylib.WindowShouldClose() && (options.Frames == null || frame < options.Frames))
        {
            long start = Stopwatch.GetTimestamp();
            float dt = Math.Clamp((float)Stopwatch.GetElapsedTime(last, start).TotalSeconds, 0f, MaxFrameTime);
            last = start;
            bool nowFocused = Raylib.IsWindowFocused();
            if (nowFocused != focused)
            {
                focused = nowFocused;
                scene.SendApplicationFocus(focused);
            }
            box = CurrentLetterbox();
            scene.Screen.SetSize(box.Width, box.Height);
            _input.Offset = new System.Numerics.Vector2(box.X, box.Y);

            stats?.BeginFrame();
            scene.Driver.RunFrame(dt);
            UIRoot.BuildDrawList(scene, _interface);
            Raylib.BeginDrawing();
            renderer.Render(scene, box, _interface);
            if (scene.TakeScreenshotRequest() is { } shot && !Screenshot.Save(shot)) code = 1;
            Raylib.EndDrawing();
            stats?.EndFrame();
            if (frame == 0) Log.Notice(FirstFrameMilestone);
            frame++;
            Pace(start, scene.Clock.TargetFrameRate);
        }
        if (options.ScreenshotPath != null)
        {
            // The scene has not moved since the last frame, so drawing it again shows that frame.
            Raylib.BeginDrawing();
            renderer.Render(scene, box, _interface);
            if (!Screenshot.Save(options.ScreenshotPath)) code = 1;
            Raylib.EndDrawing();
        }
        HeadlessHost.Quit(scene);
        stats?.Write(options.StatsPath!, scene);
        return scene.ExitCode != 0 ? scene.ExitCode : code;
    }

    private Letterbox CurrentLetterbox() =>
        Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), _settings.DesignWidth, _settings.DesignHeight);

    private static void Pace(long frameStart, int targetFrameRate)
    {
        if (targetFrameRate <= 0) return;
        double left = 1.0 / targetFrameRate - Stopwatch.GetElapsedTime(frameStart).TotalSeconds;
        if (left > 0) Raylib.WaitTime(left);
    }
}
