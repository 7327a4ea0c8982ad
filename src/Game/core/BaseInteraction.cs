using System.Drawing;

namespace Vellmark.Game.Core;

/// <summary>One way of handling touches; the controllers hand each touch of the frame to their active interaction.</summary>
public abstract class BaseInteraction
{
    private static readonly RectangleF defaultRect = new(-3.6f, -5f, 7.2f, 9.5f);

    protected GameTouch? currentTouch;

    /// <summary>The touch this interaction follows; none while idle.</summary>
    public GameTouch? CurrentTouch => currentTouch;

    public int CurTouchCount { get; set; }

    public bool Swallow { get; set; }

    public bool TouchEnabled { get; set; }

    public RectangleF TouchRect { get; set; } = defaultRect;

    public RectangleF CurTouchRect { get; set; } = defaultRect;

    public TouchTypeEnum TouchType { get; protected set; }

    public abstract void handleTouchBegan(GameTouch touch);

    public abstract void handleTouchMoved(GameTouch touch);

    public abstract void handleTouchEnded(GameTouch touch);

    public abstract void forceTouchEnd();

    public virtual void onEnter()
    {
    }

    public virtual void onExit()
    {
    }
}
