/*
 * Tells apart the press, click, hover and drag events of the interface.
 */
namespace Vellmark.Engine.UI;

internal enum UIEventKind
{
    Press,
    Release,
    Click,
    HoverIn,
    HoverOut,
    DragStart,
    Drag,
    DragEnd,
    DragOver,
    DragOut,
}
