using Vellmark.BusinessSdk.Services;
using Vellmark.BusinessSdk.State;
using Vellmark.Engine.Core;
using Vellmark.Engine.Interop;

namespace Vellmark.BusinessSdk;

/// <summary>
/// The stand-in's share of each frame: at most one due answer goes to the game's callback object (it
/// arrives at the start of the next frame), the state is saved before an answer leaves and otherwise
/// at most once a second, and each second the day and the withdrawal reviews are checked.
/// </summary>
internal sealed class SdkFrameSystem(SdkContext ctx, SdkStateStore store, Withdrawals withdrawals, InteropBridge interop) : IFramePhase
{
    public const string CallbackObject = "CVSdkCallback";
    public const string CallbackMethod = "callback";
    private const float Interval = 1f;

    private float _sinceCheck;
    private float _sinceSave;

    public void FrameUpdate(float deltaTime, float unscaledDeltaTime)
    {
        ctx.Answers.Advance(unscaledDeltaTime);
        _sinceCheck += unscaledDeltaTime;
        if (_sinceCheck >= Interval)
        {
            _sinceCheck = 0;
            ctx.RollIfNeeded();
            withdrawals.CompleteReviews();
        }
        _sinceSave += unscaledDeltaTime;
        string? message = ctx.Answers.TakeDue();
        if (ctx.Dirty && (message != null || _sinceSave >= Interval)) Save();
        if (message != null) interop.SendMessage(CallbackObject, CallbackMethod, message);
    }

    public void Save()
    {
        _sinceSave = 0;
        if (store.Save(ctx.State)) ctx.MarkSaved();
    }
}
