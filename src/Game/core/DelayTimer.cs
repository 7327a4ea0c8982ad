namespace Vellmark.Game.Core;

/// <summary>
/// A one-shot timer counted in scaled frame time: it fires on the first frame whose accumulated time
/// reaches the delay. Each start gets its own registration; a call from a stale registration (a
/// snapshot taken before a stop or restart in the same frame) is ignored, so a stopped timer never fires.
/// </summary>
public sealed class DelayTimer
{
    private CommonCallback? removeUpdateFunc;
    private readonly CommonCallback? delayCallback;
    private readonly CommonSingleParamCallback? updateCallback;
    private float elapsedTime;
    private float delayTime;

    // Made once: a timer restarted every second (the debug counter, the main screen's widgets) must not
    // allocate a registration callback per start.
    private readonly FrameUpdateFunc tick;
    private readonly CommonCallback removeRegistration;
    private FrameUpdateList? list;
    private Dictionary<int, FrameUpdateFunc>? registeredIn;
    private int registration;

    public DelayTimer(float delayTime, CommonCallback? delayCallback, CommonSingleParamCallback? updateCallback = null)
    {
        this.delayTime = delayTime;
        this.delayCallback = delayCallback;
        this.updateCallback = updateCallback;
        tick = onTick;
        removeRegistration = removeCurrentRegistration;
    }

    public float ElapsedTime => elapsedTime;

    public float DelayTime => delayTime;

    public bool HasStarted { get; private set; }

    public bool IsPlaying { get; private set; }

    public void start()
    {
        if (IsPlaying) RemoveRegistration();
        elapsedTime = 0;
        HasStarted = true;
        list = FrameUpdateManager.Instance.getList(FrameUpdateType.UPDATE);
        registration = list.register(tick);
        registeredIn = list.dict;
        removeUpdateFunc = removeRegistration;
        IsPlaying = true;
    }

    public void stop()
    {
        elapsedTime = 0;
        RemoveRegistration();
        IsPlaying = false;
    }

    /// <summary>Stops, takes the new delay when it is above 0 (0 or -1 keeps the current one), and starts.</summary>
    public void restart(float newDelayTime)
    {
        stop();
        if (newDelayTime > 0) delayTime = newDelayTime;
        start();
    }

    public void onUpdate(float deltaTime, float unscaledDeltaTime)
    {
        if (!IsPlaying) return;
        updateCallback?.Invoke(elapsedTime);
        elapsedTime += deltaTime;
        if (elapsedTime < delayTime) return;
        elapsedTime = 0;
        RemoveRegistration();
        IsPlaying = false;
        delayCallback?.Invoke();
    }

    private void RemoveRegistration()
    {
        removeUpdateFunc?.Invoke();
        removeUpdateFunc = null;
    }

    /// <summary>
    /// Only a call of the current registration counts: a run's snapshot taken before a stop or restart
    /// in the same frame still holds the old one, and a stopped timer never fires.
    /// </summary>
    private void onTick(float deltaTime, float unscaledDeltaTime)
    {
        if (registration != 0 && list?.callingId == registration) onUpdate(deltaTime, unscaledDeltaTime);
    }

    private void removeCurrentRegistration()
    {
        if (registeredIn != null) list?.remove(registration, registeredIn);
        registeredIn = null;
        registration = 0;
    }
}
