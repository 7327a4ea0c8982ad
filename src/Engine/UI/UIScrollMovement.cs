/*
 * Picks the axes on which UIScrollView drags, restricts and resets content.
 */
namespace Vellmark.Engine.UI;

public enum UIScrollMovement
{
    Horizontal,
    Vertical,
    Unrestricted,
}
