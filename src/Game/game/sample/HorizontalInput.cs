namespace Vellmark.Game.Play;

/// <summary>
/// The horizontal steering axis of the torque samples. The game's input has touches and the mouse
/// but no keys or sticks, so the axis rests at 0 unless something sets it.
/// </summary>
public static class HorizontalInput
{
    public static float value { get; set; }
}
