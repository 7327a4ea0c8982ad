/*
 * Declares the bomb-car button that BottomLeftContainer fills with a stock count, and starts its
 * binding under that concrete class's name; the button is null until bound.
 */
using Vellmark.Engine.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Play;

/// <summary>The bomb-car button.</summary>
public abstract class BaseBottomLeftContainer : BaseContainer
{
    public UICorvaneButton? btn_bomb_car;

    protected BaseBottomLeftContainer(GameObject instance)
        : base(instance)
    {
    }

    public MainPanelProxy? panelProxy => basePanelProxy as MainPanelProxy;

    public override void bindView() => bindWidgets(nameof(MainPanelNotificationEnum), nameof(BottomLeftContainer));
}
