using System.Numerics;

namespace Vellmark.Engine.Input;

/// <summary>
/// The raw state an <see cref="IInputSource"/> fills once a frame. The mouse fields keep their values
/// between polls (a source that does not move the mouse leaves it where it was); <see cref="Touches"/>
/// and <see cref="BackPressed"/> are cleared before every poll.
/// </summary>
public sealed class InputFrame
{
    /// <summary>The frame being polled (the scene's frame count: 1 for the first frame run).</summary>
    public int FrameNumber { get; internal set; }

    /// <summary>The mouse in screen pixels.</summary>
    public Vector2 MousePosition { get; set; }

    /// <summary>The left mouse button is down at the time of the poll.</summary>
    public bool MouseHeld { get; set; }

    /// <summary>The back button (Escape on the desktop) was pressed since the last poll.</summary>
    public bool BackPressed { get; set; }

    /// <summary>
    /// Touches of a touch screen, with their phases, when the device has one. The mouse is not listed
    /// here: it becomes finger <see cref="InputState.MouseFingerId"/> by itself, so use other ids.
    /// </summary>
    public List<Touch> Touches { get; } = [];

    internal void BeginPoll(int frameNumber)
    {
        FrameNumber = frameNumber;
        BackPressed = false;
        Touches.Clear();
    }
}
