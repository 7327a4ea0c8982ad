namespace Vellmark.Engine.UI;

/// <summary>Told when a finger goes down on the object (true) and when that finger lifts, wherever it is (false).</summary>
public interface IPointerPressHandler
{
    void OnPress(bool pressed);
}
