namespace Vellmark.Game.Core;

/// <summary>
/// Follows one finger at a time, from an accepted "began" to its "ended"; other fingers are ignored.
/// A move hook sees the previous record as <see cref="BaseInteraction.CurrentTouch"/> and the new one as its argument.
/// </summary>
public abstract class SingleTouchInteraction : BaseInteraction
{
    protected bool forced;

    protected SingleTouchInteraction()
    {
        TouchType = TouchTypeEnum.Single;
    }

    public override void handleTouchBegan(GameTouch touch)
    {
        if (!TouchEnabled || currentTouch != null) return;
        currentTouch = onTouchBegan(touch) ? touch : null;
    }

    public override void handleTouchMoved(GameTouch touch)
    {
        if (!TouchEnabled || currentTouch == null || currentTouch.FingerId != touch.FingerId) return;
        onTouchMoved(touch);
        currentTouch = touch;
    }

    /// <summary>Runs also while touch is disabled, so a followed finger is always let go.</summary>
    public override void handleTouchEnded(GameTouch touch)
    {
        if (currentTouch == null || currentTouch.FingerId != touch.FingerId) return;
        onTouchEnded(touch);
        currentTouch = null;
    }

    public override void forceTouchEnd()
    {
        if (currentTouch == null) return;
        forced = true;
        handleTouchEnded(currentTouch);
        forced = false;
    }

    /// <summary>Whether to follow the touch.</summary>
    public abstract bool onTouchBegan(GameTouch touch);

    public abstract void onTouchMoved(GameTouch touch);

    public abstract void onTouchEnded(GameTouch touch);
}
