using Vellmark.Engine.Core;

namespace Vellmark.Engine.UI;

/// <summary>Told when a drag comes over this object; <paramref name="dragged"/> is the object the drag began on.</summary>
public interface IDragOverHandler
{
    void OnDragOver(GameObject dragged);
}
