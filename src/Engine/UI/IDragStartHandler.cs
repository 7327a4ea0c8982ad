namespace Vellmark.Engine.UI;

/// <summary>Told, on the pressed object, when the finger has moved far enough for the press to become a drag.</summary>
public interface IDragStartHandler
{
    void OnDragStart();
}
