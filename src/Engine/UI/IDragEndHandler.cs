namespace Vellmark.Engine.UI;

/// <summary>Told, on the pressed object, when the finger that dragged it lifts.</summary>
public interface IDragEndHandler
{
    void OnDragEnd();
}
