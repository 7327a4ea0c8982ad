using System.Numerics;
using Raylib_cs;
using Vellmark.Engine.Input;

namespace Vellmark.Engine.Desktop.Input;

/// <summary>
/// The window's mouse and keyboard: the left button, the pointer in the scene's screen (the window
/// position less the letterbox offset) and Escape as the back button. The desktop windowing layer
/// reports no touch screens (its touch points only echo the mouse), so no touches are added.
/// </summary>
internal sealed class RaylibInputSource : IInputSource
{
    /// <summary>Where the scene's screen starts in the window, in pixels.</summary>
    public Vector2 Offset { get; set; }

    public void Poll(InputFrame frame)
    {
        frame.MousePosition = Raylib.GetMousePosition() - Offset;
        frame.MouseHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        frame.BackPressed = Raylib.IsKeyPressed(KeyboardKey.Escape);
    }
}
