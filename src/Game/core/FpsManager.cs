namespace Vellmark.Game.Core;

/// <summary>
/// Divides the frame rate: registered functions run once per target frame time, with the time
/// accumulated since their last run. Without a target frame time they run every update.
/// </summary>
public sealed class FpsManager
{
    public static FpsManager Instance { get; } = new();

    private FpsManager()
    {
    }

    public readonly List<FrameUpdateFunc> funcList = [];

    public float targetFps = 30f;

    public float targetDeltaTime;

    /// <summary>How many times the functions have run.</summary>
    public float frameLine;

    public float deltaTime;

    public float unscaledDeltaTime;

    /// <summary>The time carried over past the last run.</summary>
    public float rdt;

    /// <summary>A negative rate is ignored.</summary>
    public void setTargetFps(float fps)
    {
        if (fps < 0) return;
        targetFps = fps;
        targetDeltaTime = fps == 0 ? 0 : 1f / fps;
    }

    public void registerFunc(FrameUpdateFunc func) => funcList.Add(func);

    public void update(float deltaTime, float unscaledDeltaTime)
    {
        rdt += deltaTime;
        this.deltaTime += deltaTime;
        this.unscaledDeltaTime += unscaledDeltaTime;
        if (rdt < targetDeltaTime) return;
        updateFuncs(this.deltaTime, this.unscaledDeltaTime);
        // With no target the remainder would be NaN and nothing would ever run again.
        rdt = targetDeltaTime > 0 ? rdt % targetDeltaTime : 0;
        this.deltaTime = 0;
        this.unscaledDeltaTime = 0;
    }

    public void updateFuncs(float deltaTime, float unscaledDeltaTime)
    {
        frameLine += 1;
        foreach (FrameUpdateFunc func in funcList.ToArray()) func(deltaTime, unscaledDeltaTime);
    }

    public void dispose() => funcList.Clear();
}
