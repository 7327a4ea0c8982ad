using System.Numerics;
using Vellmark.Engine.Core;

namespace Vellmark.Engine.UI;

/// <summary>What one finger is doing to the interface between its press and its release.</summary>
internal sealed class UIPointer(int fingerId)
{
    public int FingerId { get; } = fingerId;

    public bool IsDown;

    public GameObject? Pressed;

    public Vector2 PressPosition;

    public Vector2 LastPosition;

    public bool DragStarted;

    /// <summary>The object under the finger during a drag (drag-over and drag-out go to it).</summary>
    public GameObject? Over;

    public void Reset()
    {
        IsDown = false;
        Pressed = null;
        Over = null;
        DragStarted = false;
    }
}
