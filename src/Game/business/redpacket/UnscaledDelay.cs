using Vellmark.Game.Core;

namespace Vellmark.Game.Business;

/// <summary>A one-shot call after a delay in unscaled frame time, so it runs even while play is slowed or stopped.</summary>
public sealed class UnscaledDelay
{
    private readonly float delay;
    private readonly CommonCallback callback;
    private CommonCallback? remove;
    private float elapsed;

    private UnscaledDelay(float delay, CommonCallback callback)
    {
        this.delay = delay;
        this.callback = callback;
    }

    public bool IsPending => remove != null;

    /// <summary>Starts counting now; the call comes on the first frame whose unscaled time reaches the delay.</summary>
    public static UnscaledDelay Start(float delay, CommonCallback callback)
    {
        var call = new UnscaledDelay(delay, callback);
        call.remove = FrameUpdateManager.Instance.addUpdate(call.onUpdate);
        return call;
    }

    /// <summary>The call does not come.</summary>
    public void Cancel()
    {
        remove?.Invoke();
        remove = null;
    }

    private void onUpdate(float deltaTime, float unscaledDeltaTime)
    {
        if (remove == null) return;
        elapsed += unscaledDeltaTime;
        if (elapsed < delay) return;
        Cancel();
        callback();
    }
}
