namespace Vellmark.Engine.UI;

/// <summary>Told of a click: a press and a release on this object without a drag between.</summary>
public interface IPointerClickHandler
{
    void OnClick();
}
