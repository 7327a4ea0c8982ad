/*
 * Carries lock and loading notifications to the overlay in two steps: the key in the body is added
 * to or removed from the proxy, then the panel is told to refresh. The panel takes no state from
 * the notification; it asks the proxy whether the screen is disabled and whether loading is on.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.Mvc;
using Vellmark.Game.Core;

namespace Vellmark.Game.UI;

/// <summary>Counts the locks and loading flags every part of the game sends, whatever their type, and refreshes the overlay after each.</summary>
public sealed class LoadingPanelMediator(string mediatorName, BasePanel view) : BasePanelMediator<LoadingPanel, LoadingPanelProxy>(mediatorName, view)
{
    public const string NAME = "LoadingPanelMediator";

    protected override bool acceptsEveryType => true;

    public override IReadOnlyList<string> ListNotificationInterests() =>
    [
        LoadingPanelNotificationEnum.Click_BasePanel_Mask,
        GameAppNotificationEnum.LOCK_SCREEN,
        GameAppNotificationEnum.UNLOCK_SCREEN,
        GameAppNotificationEnum.SHOW_LOADING,
        GameAppNotificationEnum.HIDE_LOADING,
    ];

    protected override void handlePanelNotification(INotification notification)
    {
        LoadingPanelProxy? proxy = panelProxy;
        // Null when the body is missing or not a string; the guarded cases below then do not
        // match, and the proxy stays unchanged.
        string? key = notification.Body as string;
        switch (notification.Name)
        {
            case LoadingPanelNotificationEnum.Click_BasePanel_Mask:
                Log.Info(BasePanel.CLICK_BASE_PANEL_MASK);
                break;
            case GameAppNotificationEnum.LOCK_SCREEN when key != null:
                proxy?.addLockScreen(key);
                break;
            case GameAppNotificationEnum.UNLOCK_SCREEN when key != null:
                proxy?.removeLockScreen(key);
                break;
            case GameAppNotificationEnum.SHOW_LOADING when key != null:
                proxy?.addNowLoading(key);
                break;
            case GameAppNotificationEnum.HIDE_LOADING when key != null:
                proxy?.removeNowLoading(key);
                break;
        }
        // Must follow the switch, because the panel reads the proxy's new state. Repeated calls do
        // not restart the spinner's fade, which begins only when the loading state flips.
        panel?.refreshUI();
    }
}
