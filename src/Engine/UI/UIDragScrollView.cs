using System.Numerics;
using Vellmark.Engine.Core;

namespace Vellmark.Engine.UI;

/// <summary>
/// Passes presses and drags on an item (a button in a list) on to a scroll view, so dragging that
/// starts on the item scrolls the list while a plain tap still clicks the item.
/// </summary>
public sealed class UIDragScrollView : Behaviour, IPointerPressHandler, IDragHandler
{
    /// <summary>The view to scroll; null scrolls the nearest one above the item, found at each press.</summary>
    public UIScrollView? ScrollView;

    private UIScrollView? _pressedOn;

    void IPointerPressHandler.OnPress(bool pressed)
    {
        if (pressed)
        {
            _pressedOn = ScrollView ?? GameObject.GetComponentInParent<UIScrollView>();
            _pressedOn?.Press(true);
        }
        else
        {
            _pressedOn?.Press(false);
            _pressedOn = null;
        }
    }

    void IDragHandler.OnDrag(Vector2 delta)
    {
        if (_pressedOn != null && _pressedOn.IsActiveAndEnabled) _pressedOn.Drag(delta);
    }

    protected internal override void OnDisable()
    {
        _pressedOn?.Press(false);
        _pressedOn = null;
    }
}
