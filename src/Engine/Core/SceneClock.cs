namespace Vellmark.Engine.Core;

/// <summary>
/// Frame time of one scene. Inside a fixed step <see cref="DeltaTime"/> reads the fixed step, as the
/// physics callbacks expect. The time scale is kept for completeness; nothing in the game changes it.
/// </summary>
public sealed class SceneClock
{
    public const float DefaultFixedDeltaTime = 0.02f;

    private float _frameDelta;
    private float _unscaledFrameDelta;

    public float TimeScale { get; set; } = 1f;

    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    /// <summary>At most this many fixed steps run in one frame; the rest of the time is dropped.</summary>
    public int MaxFixedStepsPerFrame { get; set; } = 8;

    public int TargetFrameRate { get; set; } = 60;

    public bool InFixedStep { get; internal set; }

    public float DeltaTime => InFixedStep ? FixedDeltaTime : _frameDelta;

    public float UnscaledDeltaTime => InFixedStep ? FixedDeltaTime : _unscaledFrameDelta;

    /// <summary>Scaled seconds since the scene started.</summary>
    public float Time { get; private set; }

    /// <summary>Real seconds since the scene started (unscaled).</summary>
    public float RealtimeSinceStartup { get; private set; }

    public float FixedTime { get; internal set; }

    public int FrameCount { get; private set; }

    internal float FixedAccumulator;

    internal void BeginFrame(float unscaledDelta)
    {
        if (unscaledDelta < 0 || float.IsNaN(unscaledDelta)) unscaledDelta = 0;
        _unscaledFrameDelta = unscaledDelta;
        _frameDelta = unscaledDelta * TimeScale;
        Time += _frameDelta;
        RealtimeSinceStartup += unscaledDelta;
        FrameCount++;
    }
}
