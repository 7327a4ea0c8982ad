using Vellmark.Engine.Core;

namespace Vellmark.Engine.UI;

/// <summary>Told when a drag leaves this object; <paramref name="dragged"/> is the object the drag began on.</summary>
public interface IDragOutHandler
{
    void OnDragOut(GameObject dragged);
}
