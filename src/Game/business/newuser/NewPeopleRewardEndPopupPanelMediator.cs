/*
 * Closes the end popup on a click of its background or its button, the two notifications it lists
 * as interests, and has the main screen refreshed after the button only.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.Mvc;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>The end popup closes on its background or its button; the button also refreshes the main screen.</summary>
public sealed class NewPeopleRewardEndPopupPanelMediator(string mediatorName, BasePanel view)
    : BasePanelMediator<NewPeopleRewardEndPopupPanel, NewPeopleRewardEndPopupPanelProxy>(mediatorName, view)
{
    public override IReadOnlyList<string> ListNotificationInterests() =>
    [
        NewPeopleRewardEndPopupPanelNotificationEnum.Click_BasePanel_Mask,
        NewPeopleRewardEndPopupPanelNotificationEnum.Click_NewPeopleRewardEndPopupPanel_btn_know,
    ];

    protected override void handlePanelNotification(INotification notification)
    {
        if (notification.Name == NewPeopleRewardEndPopupPanelNotificationEnum.Click_BasePanel_Mask)
        {
            Log.Info(BasePanel.CLICK_BASE_PANEL_MASK);
            onClosePanel();
            return;
        }
        // Whatever is not the mask click is taken for the button, so a further interest would need
        // its own branch above.
        Log.Info("click btn_know");
        onClosePanel();
        ShortcutUtil.updateMainUI();
    }
}
