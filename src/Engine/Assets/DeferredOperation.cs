using Vellmark.Engine.Core;

namespace Vellmark.Engine.Assets;

/// <summary>
/// Work that finishes on the frame after the one that asked for it (when its state is next looked at),
/// or at once when its result is taken early. Without an active scene it finishes when first looked at.
/// Everything runs on the main thread, so the frames and the results are the same on every run.
/// </summary>
public abstract class DeferredOperation : IAsyncOperation
{
    private readonly SceneClock? _clock = Scene.Active?.Clock;
    private readonly int _frame;
    private bool _done;

    protected DeferredOperation()
    {
        _frame = _clock?.FrameCount ?? 0;
    }

    public bool IsDone
    {
        get
        {
            if (!_done && (_clock == null || _clock.FrameCount > _frame)) Finish();
            return _done;
        }
    }

    /// <summary>Finishes now if it has not yet.</summary>
    protected void Finish()
    {
        if (_done) return;
        _done = true;
        Run();
    }

    protected abstract void Run();
}
