/*
 * Turns notifications into calls on the light-tip panel: a show request passes its text on, a
 * close request recycles the tips on screen, and a mask click is only logged.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.Mvc;

namespace Vellmark.Game.UI;

/// <summary>Shows the light tips every part of the game asks for, whatever the type.</summary>
public sealed class LightTipPanelMediator(string mediatorName, BasePanel view) : BasePanelMediator<LightTipPanel, LightTipPanelProxy>(mediatorName, view)
{
    public const string NAME = "LightTipPanelMediator";

    protected override bool acceptsEveryType => true;

    public override IReadOnlyList<string> ListNotificationInterests() =>
    [
        LightTipPanelNotificationEnum.Show_Light_Tip,
        LightTipPanelNotificationEnum.Close_All_Light_Tips,
        LightTipPanelNotificationEnum.Click_BasePanel_Mask,
    ];

    protected override void handlePanelNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case LightTipPanelNotificationEnum.Show_Light_Tip:
                // A body that is not a string becomes null here, and showLightTip returns at once
                // for null or empty text, so such a request leaves the tips already on screen
                // untouched.
                panel?.showLightTip(notification.Body as string);
                break;
            case LightTipPanelNotificationEnum.Close_All_Light_Tips:
                panel?.closeAllLightTip();
                break;
            case LightTipPanelNotificationEnum.Click_BasePanel_Mask:
                Log.Info(BasePanel.CLICK_BASE_PANEL_MASK);
                break;
        }
    }
}
