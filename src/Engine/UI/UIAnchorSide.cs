/*
 * Nine pin points that UIAnchor turns into fractions of its container's rectangle.
 */
namespace Vellmark.Engine.UI;

public enum UIAnchorSide
{
    BottomLeft,
    Left,
    TopLeft,
    Top,
    TopRight,
    Right,
    BottomRight,
    Bottom,
    Center,
}
