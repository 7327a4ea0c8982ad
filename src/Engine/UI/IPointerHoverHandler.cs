namespace Vellmark.Engine.UI;

/// <summary>Told when the mouse comes over the object (true) and leaves it (false) while no button is held.</summary>
public interface IPointerHoverHandler
{
    void OnHover(bool isOver);
}
