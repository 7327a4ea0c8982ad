namespace Vellmark.Engine.Core;

/// <summary>The active scene's clock, for code that reads time the way the game's classes do.</summary>
public static class Time
{
    private static SceneClock Clock => Scene.Active?.Clock ?? throw new InvalidOperationException("No active scene");

    public static float DeltaTime => Clock.DeltaTime;

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    public static float FixedDeltaTime => Clock.FixedDeltaTime;

    public static float TimeSinceStart => Clock.Time;

    public static float RealtimeSinceStartup => Clock.RealtimeSinceStartup;

    public static int FrameCount => Clock.FrameCount;

    public static float TimeScale => Clock.TimeScale;
}
