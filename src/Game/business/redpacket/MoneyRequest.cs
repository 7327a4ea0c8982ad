using Vellmark.Engine.Core;
using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>
/// One money request of a popup (an offer, a payment, the newbie packet) from the tap to the SDK's
/// answer: taps while it is in flight are ignored, so one tap makes one request. A popup the player
/// cannot close gives up waiting after <see cref="TimeoutSeconds"/> with a tip.
/// </summary>
public sealed class MoneyRequest
{
    public const string TIMEOUT_TIP = "网络繁忙，请稍后再试";

    public const float DEFAULT_TIMEOUT_SECONDS = 12f;

    /// <summary>How long a popup without a close button waits for the SDK's answer.</summary>
    public static float TimeoutSeconds { get; set; } = DEFAULT_TIMEOUT_SECONDS;

    private UnscaledDelay? timeout;

    public bool InFlight { get; private set; }

    /// <summary>Starts a request unless one is in flight; false means the tap is ignored. With a give-up action the wait is bounded.</summary>
    public bool begin(CommonCallback? onTimeout)
    {
        if (InFlight)
        {
            Log.Info("money request already in flight; tap ignored");
            return false;
        }
        InFlight = true;
        if (onTimeout != null)
        {
            timeout = UnscaledDelay.Start(TimeoutSeconds, () =>
            {
                InFlight = false;
                timeout = null;
                ShortcutUtil.ShowNormalTip(TIMEOUT_TIP);
                onTimeout();
            });
        }
        return true;
    }

    /// <summary>The answer came (or the popup goes): taps count again.</summary>
    public void end()
    {
        InFlight = false;
        timeout?.Cancel();
        timeout = null;
    }
}
