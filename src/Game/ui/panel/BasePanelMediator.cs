using Vellmark.Engine.Core;
using Vellmark.Engine.Mvc;

namespace Vellmark.Game.UI;

/// <summary>
/// What every panel mediator shares. On registration it finds the panel's proxy by the description's
/// proxy id, gives it the description and hands it to the view, then refreshes the view. It hears
/// only notifications typed "MVCNotificationTypeEnum.global" or with its own panel's mediator id (so
/// two instances of a panel never answer each other's clicks), unless it takes every type.
/// </summary>
public abstract class BasePanelMediator<TView, TProxy> : Mediator
    where TView : BasePanel
    where TProxy : BasePanelProxy
{
    protected BasePanelMediator(string mediatorName, BasePanel view)
        : base(mediatorName, view)
    {
        panel = view as TView;
    }

    /// <summary>The view, when it is of this mediator's class.</summary>
    public TView? panel { get; }

    public TProxy? panelProxy { get; private set; }

    /// <summary>App-wide mediators (the overlays) react whatever the type.</summary>
    protected virtual bool acceptsEveryType => false;

    public override void OnRegister()
    {
        BasePanelVO? vo = panel?.panelVO;
        if (vo == null) return;
        panelProxy = Facade.RetrieveProxy(vo.panelProxyId) as TProxy;
        if (panelProxy != null) panelProxy.panelVO = vo;
        panel!.setPanelProxy(panelProxy);
        panel.refreshUI();
    }

    public sealed override void HandleNotification(INotification notification)
    {
        if (!acceptsEveryType && notification.Type != MVCNotificationTypeEnum.global && notification.Type != panel?.panelVO?.mediatorId) return;
        handlePanelNotification(notification);
    }

    /// <summary>A notification meant for this panel; a mask click is only logged unless the panel says otherwise.</summary>
    protected virtual void handlePanelNotification(INotification notification)
    {
        if (notification.Name.EndsWith("." + BasePanel.CLICK_BASE_PANEL_MASK, StringComparison.Ordinal)) Log.Info(BasePanel.CLICK_BASE_PANEL_MASK);
    }

    /// <summary>Closes this mediator's own panel.</summary>
    public void onClosePanel()
    {
        if (panel?.panelVO != null) ShortcutUtil.closePanel(panel.panelVO.panelId);
    }
}
