using Vellmark.Engine.Core;
using Vellmark.Engine.UI;

namespace Vellmark.Game.Popups;

/// <summary>Tells when a drag starts on its object (and, for completeness, when one leaves it).</summary>
public sealed class GuideDragListener : Behaviour, IDragStartHandler, IDragOutHandler
{
    public Action? onDragStart;

    public Action? onDragOut;

    void IDragStartHandler.OnDragStart() => onDragStart?.Invoke();

    void IDragOutHandler.OnDragOut(GameObject dragged) => onDragOut?.Invoke();
}
