namespace Vellmark.Engine.UI;

public enum UIScrollDragEffect
{
    /// <summary>The content stops when the finger lifts.</summary>
    None,

    /// <summary>The content glides on after the finger lifts, slowing down.</summary>
    Momentum,

    /// <summary>Glides on, and may be pulled past its bounds while dragged, springing back after.</summary>
    MomentumAndSpring,
}
