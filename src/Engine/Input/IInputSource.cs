namespace Vellmark.Engine.Input;

/// <summary>Where input comes from: the window backend, or a script in tests and replays.</summary>
public interface IInputSource
{
    /// <summary>Fills this frame's raw state; called once a frame, first thing in the frame.</summary>
    void Poll(InputFrame frame);
}
